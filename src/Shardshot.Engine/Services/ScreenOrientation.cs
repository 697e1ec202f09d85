/*
 * Lists the orientations ScreenInfo can hold; it starts at LandscapeLeft, not the zero value
 * Portrait.
 */
namespace Shardshot.Engine.Services;

public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    AutoRotation,
}
