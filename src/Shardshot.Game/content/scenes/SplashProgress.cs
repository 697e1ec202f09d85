using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;

namespace Shardshot.Game.Content.Scenes;

/// <summary>Fills the splash screen's bar over the time the ad controller waits before opening the menu.</summary>
public sealed class SplashProgress : Component
{
    public Image? Bar;
    public float Seconds = 3f;

    protected override void Update()
    {
        if (Bar is not null)
            Bar.FillAmount = Time.TimeSinceLevelLoad / Seconds;
    }
}
