/*
 * Plays the game through a headless GameRun and checks what a player would see and hear: budgets,
 * shots, losing, the continue offer, winning, tips, pause and sound. A test starts a level,
 * usually past its tips and count-in, acts by key, button or aim, steps simulated time and then
 * reads the result. Results come from Koro's static fields, from scene objects found by name, from
 * the preference store and from the audio history. Koro's values are changed only after the level
 * has started, to bring an ending close without playing up to it.
 */
using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.Timing;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Levels;
using Shardshot.Game.Play;
using Shardshot.Game.Sponsors;

namespace Shardshot.Game.Tests.Play;

/// <summary>
/// Koro, GameController, Time and SceneManager are reached through static members, so two runs
/// cannot be played side by side here. xUnit runs the tests of one class one after another, which
/// keeps them apart.
/// </summary>
public sealed class GamePlaySceneBuilderTests
{
    /// <summary>
    /// Picks the level whose bottle count is nearest, the earliest one on a tie. Nearest is not
    /// equal, so the caller still has to check the count.
    /// </summary>
    static int LevelWith(int bottles) =>
        LevelLibrary.Shipped.Levels.OrderBy(l => Math.Abs(l.Bottles.Count - bottles)).First().Index;

    /// <summary>
    /// Both rows come to seven seconds a bottle: 10 × 7 = 70 and 13 × 7 = 91.
    /// </summary>
    [Theory]
    [InlineData(10, 18, 70)]
    [InlineData(13, 23, 91)]
    public void A_level_budgets_bullets_and_seconds_from_its_bottles(int bottles, int bullets, int seconds)
    {
        int level = LevelWith(bottles);
        Assert.Equal(bottles, LevelLibrary.Shipped[level].Bottles.Count);

        var run = GameRun.Playing(level);

        Assert.Equal(bottles, Koro.TotalTargets);
        Assert.Equal(bullets, Koro.CurrentBullets);
        Assert.Equal(seconds, Koro.MaxGameTime);
        Assert.Equal(bullets.ToString(), run.TextOf("BulletText"));
        Assert.Equal($"0/{bottles}", run.TextOf("TargetsCountText"));
        Assert.True(run.Object($"Level_{level}").ActiveSelf);
    }

    [Fact]
    public void Only_the_played_layout_is_built_and_another_switched_on_in_the_same_scene_furnishes_itself()
    {
        var run = GameRun.Playing(12);
        var manager = run.Component<Level_Manager>();
        // Inactive children count too, so a layout that was built and merely switched off would
        // show up here as more than zero.
        int Renderers(int level) => manager.Levels[level].GetComponentsInChildren<Engine.Rendering.MeshRenderer>(includeInactive: true).Count;

        Assert.Equal(LevelLibrary.Shipped.Levels.Count, manager.Levels.Length);
        Assert.True(Renderers(12) > 0);
        Assert.All(Enumerable.Range(0, manager.Levels.Length).Where(l => l != 12), l => Assert.Equal(0, Renderers(l)));
        Assert.Contains(run.Runtime.Audio.History, p => p.ClipName == "StreetLevelBG");

        // The switch is made on the live objects with no scene load, so the renderers, bottles and
        // music of level 25 must come from its being activated. The 1.2 s is the same wait Playing
        // allows for the count-in.
        manager.Levels[12].SetActive(false);
        manager.Levels[25].SetActive(true);
        run.Seconds(1.2f);

        Assert.True(Renderers(25) > 0);
        Assert.Equal(LevelLibrary.Shipped[25].Bottles.Count, manager.Levels[25].GetComponentsInChildren<Target>().Count);
        Assert.Contains(run.Runtime.Audio.History, p => p.ClipName == "AirportLevelBG");
    }

    [Fact]
    public void A_first_shot_breaking_one_bottle_scores_200_and_plays_the_shot_and_the_glass()
    {
        var run = GameRun.Playing(0);
        var bottle = run.Bottle();

        run.AimAt(bottle.Transform.Position);
        run.Fire();

        Assert.Equal(1, Koro.TargetDestroyed);
        Assert.Equal(200, Koro.GameScore);
        Assert.Equal("200", run.TextOf("ScoreText"));
        Assert.Contains("Shoot", run.Played);
        Assert.Contains("BottleBreakSound", run.Played);
    }

    /// <summary>
    /// Aiming by drag is needed because the mouse aim's HUD has no fire button to pulse.
    /// </summary>
    [Fact]
    public void Each_shot_pulses_the_cross_hair_and_the_fire_button_then_both_settle_at_their_size()
    {
        var run = GameRun.PlayingByDrag(0);
        var mark = run.Object(CrossHair.Name).Transform;
        var button = run.Object(HudPanel.ShootButton).Transform;

        run.AimAtTheSky();
        // Fire() would not do here: it runs on for 1.1 s, and the pulse has to be over within
        // about half a second. The scales are read a couple of frames after the key instead.
        run.TapKey(Key.Space);
        run.Frames(1);

        Assert.True(mark.LocalScale.X > 1.1f, $"cross-hair at {mark.LocalScale.X}");
        Assert.True(button.LocalScale.X < 0.97f, $"fire button at {button.LocalScale.X}");
        run.Seconds(0.5f);
        // Exact equality: the pulse must end on a scale of one, not just approach it, or repeated
        // shots could leave the size off.
        Assert.Equal(Vector3.One, mark.LocalScale);
        Assert.Equal(Vector3.One, button.LocalScale);
    }

    [Fact]
    public void The_last_bullet_missing_offers_the_continue_then_says_no_bullets_left()
    {
        var run = GameRun.Playing(0);
        Koro.CurrentBullets = 1;

        run.AimAtTheSky();
        run.Fire();

        Assert.True(run.IsShown(ContinuePanel.Name));
        Assert.False(run.Gun.Enabled);
        Assert.Contains("GameOver", run.Played);
        // Outlasts the continue offer, so it lapses unanswered and the failure panel follows.
        run.Seconds(10.5f);
        Assert.True(run.IsShown(FailurePanel.Name));
        Assert.Equal("No Bullets Left", run.TextOf("Message"));
    }

    [Fact]
    public void Running_out_of_time_ends_in_time_over()
    {
        var run = GameRun.Playing(0);
        Koro.gameTime = 0.5f;

        run.Seconds(1f);
        Assert.True(run.IsShown(ContinuePanel.Name));
        run.Seconds(10.5f);

        Assert.Equal("Time Over", run.TextOf("Message"));
        Assert.Contains("GameOver", run.Played);
    }

    [Fact]
    public void The_continue_countdown_is_a_round_ring_cut_to_the_time_left()
    {
        var run = GameRun.Playing(0);
        Koro.gameTime = 0.5f;
        // Half a second uses up the clock, which leaves about 3.5 s of the offer's countdown gone:
        // the ring is partly cut, neither full nor empty.
        run.Seconds(4f);

        var ring = run.Object("fillmage").GetComponent<Engine.UI.Image>()!;
        var mesh = ring.BuildMesh();

        Assert.InRange(ring.FillAmount, 0.05f, 0.95f);
        Assert.True(mesh.IndexCount > 0);
        float outer = ring.RectTransform.LocalRect.Width * 0.5f;
        // Distances are taken from the mesh's own origin, the middle of the ring. A plain square
        // image would fail, as its corners lie about 1.41 times the outer radius away.
        Assert.All(mesh.Vertices, v => Assert.InRange(v.Position.Length(), outer - ring.RingThickness - 0.01f, outer + 0.01f));
    }

    [Fact]
    public void The_continue_card_rises_into_its_place_when_it_appears()
    {
        var run = GameRun.Playing(0);
        Koro.gameTime = 0.5f;

        // Stops on the frame the panel appears, so that two frames later the card is still caught
        // below its place; a fixed wait could miss the rise.
        Assert.True(run.Until(() => run.IsShown(ContinuePanel.Name), 2f));
        run.Frames(2);
        var card = run.Object("ContinueCard").GetComponent<Engine.UI.RectTransform>()!;
        Assert.InRange(card.AnchoredPosition.Y, -70f, -10f);
        run.Seconds(0.5f);

        Assert.Equal(Vector2.Zero, card.AnchoredPosition);
    }

    [Fact]
    public void Watching_the_video_adds_20_seconds_and_3_bullets_and_gives_the_gun_back()
    {
        var run = GameRun.Playing(0, ads: true);
        // GameRun makes ads fail unless asked otherwise, hence ads: true above. The video also
        // needs time to become ready before the loss offers it.
        run.Until(() => run.Runtime.Ads.Video.IsReady("rewardedVideo"), 5f);
        Koro.CurrentBullets = 1;
        run.AimAtTheSky();
        run.Fire();
        float left = Koro.gameTime;

        run.Press(ContinuePanel.WatchButton);
        Assert.True(run.Until(() => !run.Runtime.Ads.Overlay.IsShowing, 10f));
        run.Frames();

        // The last bullet was spent, so the three granted are all there are.
        Assert.Equal(3, Koro.CurrentBullets);
        // The lower bound leaves up to a second for the clock to run around the video; the upper
        // one allows only for rounding.
        Assert.InRange(Koro.gameTime, left + 19f, left + 20.01f);
        Assert.True(run.Gun.Enabled);
        Assert.True(run.IsShown(HudPanel.Name));
        Assert.True(run.IsShown(CrossHair.Name));
        Assert.False(run.IsShown(ContinuePanel.Name));
    }

    [Fact]
    public void A_win_stores_the_best_score_shows_the_sticker_and_opens_the_next_level()
    {
        var run = Won(level: 0);

        Assert.True(run.Until(() => run.IsShown(ScoreCardPanel.NextButtonName), 8f));
        Assert.True(run.IsShown("newSticker"));
        // The preference store starts empty, so the stored best can only be this win's score.
        Assert.Equal(Koro.GameScore, run.Prefs.GetInt("Game_PlayScore"));
        Assert.Equal(Koro.GameScore.ToString(), run.TextOf("bestScore"));
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.unlock_levels));
        Assert.Contains("LevelFinish", run.Played);
    }

    [Fact]
    public void The_next_button_plays_the_following_level()
    {
        var run = Won(level: 0);
        Assert.True(run.Until(() => run.IsShown(ScoreCardPanel.NextButtonName), 8f));

        run.Press(ScoreCardPanel.NextButtonName);
        // The new level arrives with a replaced scene, so objects are looked up only after the
        // switch. Level_0 must still exist there, switched off, since Object fails on a missing
        // name.
        run.ThroughSceneChange(after: 2);

        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.Selected_Level));
        Assert.True(run.Object("Level_1").ActiveSelf);
        Assert.False(run.Object("Level_0").ActiveSelf);
    }

    [Fact]
    public void The_tips_show_on_the_first_five_level_starts()
    {
        // Built directly, because Playing marks the tips as already seen. The six starts share one
        // runtime, so the count of showings carries over from one scene load to the next.
        var run = new GameRun(options: new GameLaunchOptions { Level = 0 });
        var shown = new List<bool>();
        for (int start = 0; start < 6; start++)
        {
            run.Frames(2);
            shown.Add(run.IsShown(TipsPanel.ContainerName));
            Engine.Scenes.SceneManager.LoadScene(GameSetup.LevelScene);
            run.Frames();
        }

        Assert.Equal([true, true, true, true, true, false], shown);
    }

    [Fact]
    public void A_tap_on_the_tips_begins_play()
    {
        var run = new GameRun(options: new GameLaunchOptions { Level = 0 });
        Assert.True(run.IsShown(TipsPanel.ContainerName));

        run.Tap();

        Assert.False(run.IsShown(TipsPanel.Name));
        Assert.True(run.IsShown(HudPanel.Name));
        Assert.True(GameController.StartTime);
    }

    [Fact]
    public void Pause_freezes_the_clock_until_resume()
    {
        var run = GameRun.Playing(0);

        run.Pause();
        string shown = run.TextOf("TimeText");
        float left = Koro.gameTime;
        run.Seconds(3f);

        Assert.True(run.IsShown(PausePanel.Name));
        Assert.Equal(0f, Time.TimeScale);
        // Compared exactly: three seconds of frames must take nothing at all off the clock.
        Assert.Equal(left, Koro.gameTime);
        Assert.Equal(shown, run.TextOf("TimeText"));
        run.Press(PausePanel.ResumeButton);
        run.Seconds(1f);
        Assert.True(Koro.gameTime < left);
    }

    [Fact]
    public void Escape_pauses_and_escape_again_resumes()
    {
        var run = GameRun.Playing(0);

        run.TapKey(Key.Escape);
        Assert.True(run.IsShown(PausePanel.Name));
        Assert.False(run.IsShown(HudPanel.Name));

        run.TapKey(Key.Escape);
        Assert.False(run.IsShown(PausePanel.Name));
        Assert.True(run.IsShown(HudPanel.Name));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Sound_off_then_on_leaves_the_mute_control_showing_and_the_control_always_states_the_sound()
    {
        var run = GameRun.PlayingByDrag(0);
        Assert.Equal(SoundToggleFace.OnCaption, ShownSoundState());

        run.Press(HudPanel.SoundOffButton);
        Assert.Equal(0f, run.Runtime.Audio.MasterVolume);
        Assert.Equal(SoundToggleFace.OffCaption, ShownSoundState());
        run.Press(HudPanel.SoundOnButton);

        Assert.Equal(1f, run.Runtime.Audio.MasterVolume);
        Assert.True(run.IsShown(HudPanel.SoundOffButton));
        Assert.False(run.IsShown(HudPanel.SoundOnButton));
        Assert.Equal(SoundToggleFace.OnCaption, ShownSoundState());

        // Fails when no caption or more than one is active, so the two faces of the control can
        // never show together unnoticed.
        string ShownSoundState() => Assert.Single(Engine.Scenes.SceneObject.FindObjectsOfType<Engine.UI.Text>(),
            t => t.SceneObject.Name == "SoundState" && t.IsActiveAndEnabled).Value;
    }

    [Fact]
    public void A_level_starts_its_environment_music_and_ambience()
    {
        // Levels count from 0, so this index is the first level past the first environment; being
        // off by one would bring the forest music.
        var run = GameRun.Playing(LevelCatalog.LevelsPerEnvironment);

        Assert.Contains("StreetLevelBG", run.Played);
        Assert.Contains("StreetLevel_AmbientNoise", run.Played);
        Assert.DoesNotContain("ForestLevelBG", run.Played);
    }

    /// <summary>
    /// Lets the autoplay win and returns on the frame GameWon turns true, before the score card is
    /// up, so callers wait for its button themselves. A level not won within 60 simulated seconds
    /// fails here.
    /// </summary>
    static GameRun Won(int level)
    {
        var run = new GameRun(options: new GameLaunchOptions { Level = level, Autoplay = true });
        Assert.True(run.Until(() => Koro.GameWon, 60f));
        return run;
    }
}
