/*
 * Switches a sign off and on repeatedly and collects the names of the textures its renderer
 * receives, to show that the whole array can be drawn.
 */
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Motion;
using Shardshot.Game.Tests.Core;

namespace Shardshot.Game.Tests.Motion;

public class SetRandomTextureToMaterialTests
{
    [Fact]
    public void Each_activation_picks_among_all_the_textures_the_last_one_included()
    {
        var textures = new[] { new Texture2D(2, 2, "Dots"), new Texture2D(2, 2, "Stripes") };
        SceneObject? sign = null;
        MeshRenderer? renderer = null;
        _ = new GameWorld(scene =>
        {
            sign = scene.CreateObject("Sign");
            renderer = sign.AddComponent<MeshRenderer>();
            var picker = sign.AddComponent<SetRandomTextureToMaterial>();
            picker.Tex = textures;
            picker.render = renderer;
        });

        // The picks are random, so one pass proves nothing; with two equally likely textures,
        // forty passes would miss one about twice in 2^40 runs.
        var seen = new HashSet<string>();
        for (int i = 0; i < 40; i++)
        {
            // Only the change from inactive to active triggers a new pick, hence the pair of
            // calls.
            sign!.SetActive(false);
            sign.SetActive(true);
            seen.Add(renderer!.Material.GetTexture("_mask3")!.Name);
        }
        Assert.Equal(["Dots", "Stripes"], seen.Order());
    }
}
