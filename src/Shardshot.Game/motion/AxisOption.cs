namespace Shardshot.Game.Motion;

/// <summary>Which axes of the on-screen stick follow the finger.</summary>
public enum AxisOption
{
    Both = 0,
    OnlyHorizontal = 1,
    OnlyVertical = 2,
}
