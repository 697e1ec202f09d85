namespace Shardshot.Game.Motion;

/// <summary>Where the spawner puts its next object.</summary>
public enum ReferencePoint
{
    lastObjectPostion = 0,
    FromPlayer = 1,
    EndObjectPosition = 2,
}
