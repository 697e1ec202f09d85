namespace Shardshot.Game.Core;

/// <summary>The physics layers the game's content puts its objects on, for the bullets' and the camera's masks.</summary>
public static class ContentLayers
{
    /// <summary>Scenery and layout props that stop bullets.</summary>
    public const int Props = 8;

    /// <summary>Bottles: the collider a bullet breaks.</summary>
    public const int Targets = 9;

    /// <summary>Flying glass: kept out of the bullets' way.</summary>
    public const int Debris = 10;
}
