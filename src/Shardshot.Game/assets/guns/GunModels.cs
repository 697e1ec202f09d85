using Shardshot.Engine.Rendering;
using Shardshot.Game.Assets.Meshes;

namespace Shardshot.Game.Assets.Guns;

/// <summary>The gun models a gun of guns.json may name in its "model" field; each mesh is made once.</summary>
public static class GunModels
{
    static readonly Lazy<Mesh> pistol = new(() => PropMeshes.GunPistol());
    static readonly Lazy<Mesh> rifle = new(() => PropMeshes.GunRifle());
    static readonly Lazy<Mesh> heavy = new(() => PropMeshes.GunHeavy());

    public static IReadOnlyDictionary<string, GunModel> ByName { get; } = new GunModel[]
    {
        new("Pistol", () => pistol.Value, PropMeshes.PistolMuzzle, PropMeshes.PistolEjectionPort),
        new("Rifle", () => rifle.Value, PropMeshes.RifleMuzzle, PropMeshes.RifleEjectionPort),
        new("Heavy", () => heavy.Value, PropMeshes.HeavyMuzzle, PropMeshes.HeavyEjectionPort),
    }.ToDictionary(m => m.Name, StringComparer.Ordinal);
}
