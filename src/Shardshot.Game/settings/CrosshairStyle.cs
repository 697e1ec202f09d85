namespace Shardshot.Game.Settings;

/// <summary>The shape of the crosshair drawn in play, as kept under "Settings_CrosshairStyle".</summary>
public enum CrosshairStyle
{
    Dot = 0,
    Cross = 1,
    Circle = 2,
}
