using System.Numerics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Motion;

/// <summary>
/// A rate per second and the axes it is measured along. A value type, so a copied object gets rates of its
/// own rather than sharing its original's.
/// </summary>
public struct Vector3andSpace
{
    public Vector3 value;

    public Space space = Space.Self;

    public Vector3andSpace() { }
}
