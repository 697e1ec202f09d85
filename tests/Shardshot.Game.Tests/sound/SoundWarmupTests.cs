using Shardshot.Game.App;
using Shardshot.Game.Assets.Sounds;
using Shardshot.Game.Core;
using Shardshot.Game.Menu;
using Shardshot.Game.Sound;
using Shardshot.Game.Tests.Play;
using Shardshot.Game.UI;

namespace Shardshot.Game.Tests.Sound;

[Collection(SharedSounds.Name)]
public sealed class SoundWarmupTests
{
    [Fact]
    public void The_menu_plays_its_music_from_its_first_frame_and_then_has_the_chosen_levels_loops_made_in_the_background()
    {
        var run = new GameRun(GameSetup.MenuScene, prefs: p => p.SetInt(PrefKeys.Selected_Level, 14));
        var warmup = run.Component<SoundWarmup>();
        // What the warm-up hands over, noted as it goes: the sounds are shared by the whole process, so whether
        // they are made by now says nothing of this menu when another test has played them already.
        var plan = warmup.Plan!;
        List<string>? handedOver = null;
        warmup.Plan = () => handedOver = plan().ToList();

        Assert.Contains("MainMenuBG", run.Played);
        Assert.True(warmup.Enabled);
        run.Frames(1);
        Assert.False(warmup.Enabled);

        // The chosen level (the fifteenth) is a Street level: its music and ambience, and the short sounds of play.
        Assert.NotNull(handedOver);
        Assert.Subset(handedOver.ToHashSet(), new HashSet<string> { "StreetLevelBG", "StreetLevel_AmbientNoise", "Shoot", "BottleBreakSound", "Click" });
        Assert.DoesNotContain("ForestLevelBG", handedOver);
        Assert.DoesNotContain("AirportLevelBG", handedOver);

        SoundPreparer.WaitUntilIdle();
        Assert.All(handedOver, name => Assert.True(SoundLibrary.Get(name).IsReady, $"{name} is not made"));
    }

    /// <summary>
    /// The loops a level lets go as it starts, and those it keeps: its own, the menu's, those of the level its next
    /// button leads to (the twentieth is at the airport), and in endless play the background tracks.
    /// </summary>
    [Theory]
    [InlineData(14, false, "ForestLevelBG,ForestLevel_AmbientNoise,AirportLevelBG,AirportLevel_AmbientNoise,BG_Music1",
        "StreetLevelBG,StreetLevel_AmbientNoise,MainMenuBG,Shoot")]
    [InlineData(19, false, "ForestLevelBG,ForestLevel_AmbientNoise,BG_Music3",
        "StreetLevelBG,AirportLevelBG,AirportLevel_AmbientNoise,MainMenuBG")]
    [InlineData(5, true, "ForestLevelBG,StreetLevelBG,StreetLevel_AmbientNoise",
        "ForestLevel_AmbientNoise,BG_Music1,BG_Music5,MainMenuBG,Click")]
    public void A_level_lets_go_of_the_loops_it_has_no_use_for_and_keeps_what_may_come_next(int level, bool endless, string letGo, string kept)
    {
        string[] dropped = letGo.Split(','), held = kept.Split(',');
        foreach (string name in dropped.Concat(held))
            SoundLibrary.Get(name).Prepare();
        var playing = dropped.Select(SoundLibrary.Get).ToList();

        var run = new GameRun(options: new GameLaunchOptions { Level = level, Endless = endless });
        run.Frames(2);

        Assert.All(dropped, name => Assert.False(SoundLibrary.Get(name).IsReady, $"{name} is still held"));
        Assert.All(held, name => Assert.True(SoundLibrary.Get(name).IsReady, $"{name} was let go"));
        // A clip let go is replaced, not emptied: whatever still plays it plays on.
        Assert.All(playing, clip => Assert.True(clip.IsReady));
    }

    [Fact]
    public void Back_on_the_level_list_the_page_of_an_environment_let_go_has_its_loops_made_again_in_the_background()
    {
        foreach (string name in new[] { "ForestLevelBG", "ForestLevel_AmbientNoise" })
            SoundLibrary.Get(name).Prepare();
        var run = new GameRun(options: new GameLaunchOptions { Level = 14 }, prefs: p => p.SetInt(PrefKeys.IsNext, 1));
        Assert.False(SoundLibrary.Get("ForestLevelBG").IsReady);

        Engine.Scenes.SceneManager.LoadScene(GameSetup.MenuScene);
        run.ThroughSceneChange();
        run.Seconds(1f);
        for (int page = 0; page < 4 && MenuKit.CaptionOf(run.Object(MenuButtons.LevelType)).Value != "FOREST"; page++)
            run.Press(MenuButtons.LevelPrevious);
        Assert.Equal("FOREST", MenuKit.CaptionOf(run.Object(MenuButtons.LevelType)).Value);

        SoundPreparer.WaitUntilIdle();
        Assert.True(SoundLibrary.Get("ForestLevelBG").IsReady);
        Assert.True(SoundLibrary.Get("ForestLevel_AmbientNoise").IsReady);
    }
}
