using System.Numerics;
using Shardshot.Engine.Rendering;

namespace Shardshot.Game.Assets.Guns;

/// <summary>
/// A gun's look, built in code: its mesh and the two points its geometry puts in place, the end of the
/// barrel (where the flash shows) and the port its cases fly out of, in the model's own frame.
/// </summary>
public sealed record GunModel(string Name, Func<Mesh> Mesh, Vector3 Muzzle, Vector3 EjectionPort);
