/*
 * Plays real level scenes through GameRun and checks sound at three depths: the names of the
 * sounds played, the state of the HUD's sound control with the listener volume, and the samples
 * the mixer puts out. The sample tests depend on the order of calls, because a read returns what
 * was mixed since the last one. They read once to clear earlier sound, cause the event, run a few
 * frames and read again to measure that stretch.
 */
using Shardshot.Engine.Audio;
using Shardshot.Engine.Input;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Play;
using Shardshot.Game.Settings;
using Shardshot.Game.Sound;
using Shardshot.Game.Tests.Play;

namespace Shardshot.Game.Tests.Sound;

/// <summary>What the player hears on the real level scene: every shot, every click, a sound control that tells the truth, music that fades.</summary>
public sealed class LevelSoundTests
{
    [Fact]
    public void Every_shot_the_built_in_player_fires_over_a_whole_level_is_heard()
    {
        var run = new GameRun(options: new GameLaunchOptions { Level = 10, Autoplay = true },
            prefs: p => p.SetInt(PrefKeys.AlreadyShownCount, Tutorial.ShowCount));

        // Fails if the level is not won within 90 seconds, so the counts below cover a finished
        // level.
        Assert.True(run.Until(() => Koro.GameWon, 90f));

        Assert.True(Koro.FiredShotCount >= 8, $"{Koro.FiredShotCount} shots");
        // Equality catches both a shot whose sound was dropped and one that was heard twice.
        Assert.Equal(Koro.FiredShotCount, run.Played.Count(name => name == SingleShotSounds.Shoot));
        Assert.True(run.Played.Count < AudioMixer.HistoryLength, "the mixer's history must reach back to the first shot");
    }

    [Fact]
    public void Clicks_on_the_pause_panel_are_heard_though_the_level_stands_still()
    {
        var run = GameRun.PlayingByDrag(0);
        int clicks = run.Played.Count(name => name == SingleShotSounds.Click);

        run.Press(HudPanel.PauseButton);
        // Half a second passes with the panel open, which also keeps the two clicks too far apart
        // to be dropped as a rapid repeat.
        run.Seconds(0.5f);
        run.Press(PausePanel.ResumeButton);
        run.Frames();

        // One click for the pause button and one for resume, on top of those heard before.
        Assert.Equal(clicks + 2, run.Played.Count(name => name == SingleShotSounds.Click));
    }

    [Fact]
    public void After_a_restart_while_muted_the_sound_control_still_says_the_sound_is_off()
    {
        var run = GameRun.PlayingByDrag(0);
        run.Press(HudPanel.SoundOffButton);
        // The control is named for what pressing it does, so SoundOnButton showing means the sound
        // is now off.
        Assert.True(run.IsShown(HudPanel.SoundOnButton));

        run.TapKey(Key.R);
        run.Seconds(1.2f);

        Assert.Equal(0f, AudioListener.Volume);
        Assert.True(run.IsShown(HudPanel.SoundOnButton));
        Assert.False(run.IsShown(HudPanel.SoundOffButton));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_bottle_breaking_to_one_side_is_heard_louder_on_that_side(int side)
    {
        // No music or ambience: what is heard is the glass alone.
        var run = GameRun.Playing(29, prefs: p => p.SetInt(PlayerSettings.MusicVolumeSetting.Key, 0));
        var eye = run.Gun.playerCam!.Transform;
        // The dot product with the camera's right axis is the distance to the right, and side
        // flips its sign, so the last in order lies farthest to the wanted side. With side -1,
        // bottles at -4 and 5 score 4 and -5, and the one at -4 is taken.
        var bottle = run.IntactBottles().OrderBy(b => side * System.Numerics.Vector3.Dot(b.Transform.Position - eye.Position, eye.Right)).Last();
        Assert.True(side * System.Numerics.Vector3.Dot(bottle.Transform.Position - eye.Position, eye.Right) > 3f, "a bottle well to that side");
        var buffer = new float[AudioMixer.SampleRate * AudioMixer.Channels];
        run.Runtime.Audio.Read(buffer);

        bottle.OnDestroyed();
        run.Seconds(0.3f);

        int count = run.Runtime.Audio.Read(buffer);
        double left = 0, right = 0;
        // Samples are interleaved, left then right, so the squares add up to one energy per ear.
        for (int i = 0; i + 1 < count; i += AudioMixer.Channels)
        {
            left += buffer[i] * buffer[i];
            right += buffer[i + 1] * buffer[i + 1];
        }
        Assert.Contains(SingleShotSounds.BottleBreakSound, run.Played);
        double near = side < 0 ? left : right, far = side < 0 ? right : left;
        Assert.True(near > 0.001, $"the break is heard ({near})");
        // Twice the energy is about 1.4 times the amplitude, or 3 dB.
        Assert.True(near > far * 2, $"the near side has {near}, the far side {far}");
    }

    [Fact]
    public void The_level_music_stopped_at_the_end_fades_out_instead_of_stopping_dead()
    {
        var run = GameRun.Playing(0);
        run.Seconds(0.5f);
        var buffer = new float[AudioMixer.SampleRate * AudioMixer.Channels];
        run.Runtime.Audio.Read(buffer);
        run.Frames(3);
        float before = Loudness(run, buffer, out _);

        // What the level's end does to its music and ambience.
        var stopped = run.Component<GameController>();
        foreach (var loop in new[] { LoopSounds.ForestLevelBG, LoopSounds.ForestLevel_AmbientNoise })
            stopped.StopLoopSpound(loop);
        // Nothing is read between the stop and these frames, so the stretch measured starts at the
        // stop itself and would contain its click.
        run.Frames(3);
        float justAfter = Loudness(run, buffer, out float largestStep);
        run.Seconds(0.3f);
        run.Runtime.Audio.Read(buffer);
        run.Frames(3);
        float later = Loudness(run, buffer, out _);

        Assert.True(before > 0.01f, $"the level plays music ({before})");
        // With a level of 0.1 before, it must still be above 0.05 just after the stop and below
        // 0.005 once the fade is over.
        Assert.True(justAfter > before * 0.5f, $"just after the stop the music is at {justAfter} of {before}");
        Assert.True(largestStep < 0.05f, $"a step of {largestStep}");
        Assert.True(later < before * 0.05f, $"the music still sounds at {later} after the fade");
    }

    /// <summary>The root mean square of what was mixed since the last read, and the largest jump between samples.</summary>
    static float Loudness(GameRun run, float[] buffer, out float largestStep)
    {
        // Measures the first channel alone. First-channel samples 0.3 and -0.3 give a level of 0.3
        // and a largest step of 0.6.
        int count = run.Runtime.Audio.Read(buffer);
        double sum = 0;
        largestStep = 0f;
        for (int i = 0; i < count; i += AudioMixer.Channels)
        {
            sum += buffer[i] * buffer[i];
            if (i > 0)
                largestStep = MathF.Max(largestStep, MathF.Abs(buffer[i] - buffer[i - AudioMixer.Channels]));
        }
        // An empty read counts as silence, which also avoids dividing by zero.
        return count == 0 ? 0f : (float)Math.Sqrt(sum / (count / AudioMixer.Channels));
    }
}
