using Shardshot.Game.Audio;
using Shardshot.Game.Content.Audio;
using Shardshot.Game.Core;
using Shardshot.Game.Tests.Content.Scenes;

namespace Shardshot.Game.Tests.Audio;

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
}
