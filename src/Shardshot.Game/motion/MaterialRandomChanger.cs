using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Motion;

/// <summary>Dresses its object in one of several materials, picked when it starts, each equally likely.</summary>
public sealed class MaterialRandomChanger : Component
{
    public Material[] materials = [];

    protected override void Start()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer is null || materials.Length == 0)
            return;
        renderer.SharedMaterial = materials[LooksRandom.Range(0, materials.Length)];
    }
}
