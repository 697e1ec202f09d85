using Shardshot.Game.Ads;

namespace Shardshot.Game.Tests.Content.Scenes;

public sealed class StartSceneBuilderTests
{
    [Fact]
    public void The_splash_hands_over_to_the_menu_after_three_seconds_with_the_ad_controller_alive()
    {
        var run = new GameRun(GameSetup.StartScene);
        Assert.NotNull(AdsScript.instance);

        run.Seconds(2.5f);
        Assert.Equal(GameSetup.StartScene, run.Scene.Name);
        run.Seconds(1f);

        Assert.Equal(GameSetup.MenuScene, run.Scene.Name);
        Assert.NotNull(AdsScript.instance);
    }
}
