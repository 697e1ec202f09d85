/*
 * Covers two things a graphic does between frames and drawing: fading its alpha over time, and
 * letting components on the same object change its vertices. The fade test steps a host with the
 * time scale at zero and then at one. The mesh test calls BuildMesh directly, with the nested
 * Recolour effect enabled and then disabled.
 */
using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;

namespace Shardshot.Engine.Tests.UI;

public class GraphicTests
{
    [Fact]
    public void A_cross_fade_on_real_time_runs_while_the_game_is_paused_and_a_scaled_one_waits()
    {
        Image real = null!, scaled = null!;
        var host = UiScene.Start(canvas =>
        {
            real = UiScene.Element(canvas, "Real", new Vector2(300f, 300f), new Vector2(50f, 50f)).SceneObject.AddComponent<Image>();
            scaled = UiScene.Element(canvas, "Scaled", new Vector2(600f, 300f), new Vector2(50f, 50f)).SceneObject.AddComponent<Image>();
        });
        Time.TimeScale = 0f;

        real.CrossFadeAlpha(0f, 1f, ignoreTimeScale: true);
        scaled.CrossFadeAlpha(0f, 1f, ignoreTimeScale: false);
        host.StepSeconds(0.5f);

        // Half of the one-second fade has passed for the real-time image, while the scaled one has
        // not begun to move.
        Assert.Equal(0.5f, real.FadeAlpha, 2);
        Assert.Equal(1f, scaled.FadeAlpha);
        host.StepSeconds(0.6f);
        Assert.Equal(0f, real.FadeAlpha);
        Assert.False(real.IsFading);
        // The fade is kept in FadeAlpha, apart from the image's own colour, which stays as it was
        // set.
        Assert.Equal(Color.White, real.Color);

        Time.TimeScale = 1f;
        // The scaled fade starts counting only now, so half a second brings it to one half.
        host.StepSeconds(0.5f);
        Assert.Equal(0.5f, scaled.FadeAlpha, 2);
    }

    [Fact]
    public void An_enabled_mesh_effect_recolours_the_vertices_before_drawing()
    {
        Image panel = null!;
        Recolour effect = null!;
        var host = UiScene.Start(canvas =>
        {
            var obj = UiScene.Element(canvas, "Panel", new Vector2(300f, 300f), new Vector2(50f, 50f)).SceneObject;
            panel = obj.AddComponent<Image>();
            effect = obj.AddComponent<Recolour>();
        });

        var mesh = panel.BuildMesh();
        // A plain quad has four shared corners. Passing through the triangle stream writes each
        // triangle's three corners out separately, which makes two times three.
        Assert.Equal(6, mesh.VertexCount);
        Assert.All(mesh.Vertices, v => Assert.Equal(Color.Red, v.Color));

        effect.Enabled = false;
        Assert.All(panel.BuildMesh().Vertices, v => Assert.Equal(Color.White, v.Color));
        // Without the effect the mesh is rebuilt with its four shared corners.
        Assert.Equal(4, panel.Mesh.VertexCount);
    }

    /// <summary>Reads the triangle stream, recolours it and writes it back, as a gradient effect does.</summary>
    sealed class Recolour : Component, IMeshModifier
    {
        readonly List<UiVertex> stream = new();

        public void ModifyMesh(VertexHelper vertices)
        {
            vertices.GetUiVertexStream(stream);
            for (int i = 0; i < stream.Count; i++)
                stream[i] = stream[i] with { Color = Color.Red };
            // The old vertices have to go first, or the white quad would remain beside the
            // recoloured triangles.
            vertices.Clear();
            vertices.AddUiVertexTriangleStream(stream);
        }
    }
}
