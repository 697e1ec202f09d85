using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Store;

/// <summary>One gun of the gun menu: its display model, its price in coins, its stat bars and info lines.</summary>
// The scene data names the record this way.
#pragma warning disable CS8981
public sealed class players : SceneRecord
#pragma warning restore CS8981
{
    public SceneObject? playerObject;
    public int price;

    /// <summary>Stat bar fills, 0 to 1, one per bar.</summary>
    public float[] percentage = [];

    public string[] info = [];
}
