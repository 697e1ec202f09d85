using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Game.UI;

namespace Shardshot.Game.Motion;

/// <summary>Gives a renderer's material one of several textures each time the object is activated.</summary>
public sealed class SetRandomTextureToMaterial : Component
{
    public Texture2D[] Tex = [];

    public MeshRenderer? render;

    public string TextureName = "_mask3";

    protected override void OnEnable()
    {
        if (render is null || Tex.Length == 0)
            return;
        render.Material.SetTexture(TextureName, KoroHelper.GetOneFromArray(Tex));
    }
}
