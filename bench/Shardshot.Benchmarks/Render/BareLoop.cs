/*
 * Draws the benchmark scene with direct raylib calls and marks each frame in a FrameStats, as a
 * baseline for the engine's own rendering. Run opens a window, prepares meshes, textures, font and
 * texts once, then repeats sky, lit 3D passes and 2D HUD for each frame. The props come from
 * BenchScene, but camera, fog, ground and HUD values are repeated here by hand, so a change there
 * must be copied. The rlgl state carries over between steps, so the 3D part puts back what it
 * changed before DrawHud runs.
 */
using System.Numerics;
using Raylib_cs;
using Shardshot.Desktop.Hosting;
using Shardshot.Desktop.Rendering;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;
using EngineColor = Shardshot.Engine.Mathematics.Color;
using RlColor = Raylib_cs.Color;

namespace Shardshot.Benchmarks.Render;

/// <summary>
/// The yardstick: raylib alone drawing what the benchmark scene shows, with no engine, no scene objects and
/// no UI model: the same meshes with the same lit shader turning at the same rate, the same sky, the same
/// rounded panels, ring, bars and texts, straight from fixed lists.
/// </summary>
static unsafe class BareLoop
{
    public static FrameStats Run(int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 720, "Shardshot bare raylib");
        var props = BenchScene.Props();
        var stats = new FrameStats(frames);
        // These hold GL resources, so they are created after InitWindow and, as the block ends
        // first, disposed before CloseWindow.
        using (var meshes = new GpuMeshCache())
        using (var textures = new GpuTextureCache())
        using (var shader = new LitShader())
        {
            var material = Raylib.LoadMaterialDefault();
            material.Shader = shader.Shader;
            // Kept because the ground swaps its checker texture into this slot in each frame, and
            // the props need the plain one back.
            var white = material.Maps[0].Texture;
            var groundMesh = MeshFactory.Plane(80f, 80f);
            var groundTexture = textures.Get(TextureFactory.Checker(256, 16, new EngineColor(0.95f, 0.95f, 0.95f), new EngineColor(0.82f, 0.85f, 0.8f)));
            var font = Raylib.LoadFontEx(Shardshot.Desktop.Interface.FontFiles.Regular() ?? "", 36, null, 0);
            string[] labels = ["SCORE 12400", "BULLETS 9 / 14", "TIME 00:42", "SHOOT"];
            var rows = new string[BenchHud.PanelRows];
            for (int i = 0; i < rows.Length; i++)
                rows[i] = $"Bottle row {i + 1}   x{3 + i}";
            var settings = new RenderSettings { FogStart = 12f, FogEnd = 45f };
            var eye = new Vector3(0f, 3.2f, -6f);
            var view = Matrix4x4.CreateLookAtLeftHanded(eye, new Vector3(0f, 0.6f, 8f), Vector3.UnitY);
            var projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(60f * MathF.PI / 180f, 1280f / 720f, 0.1f, 1000f);
            // Turns the forward axis by the same angles as the sun object in BenchScene.
            var sun = Vector3.Transform(Vector3.UnitZ, Rotation.FromEuler(50f, -30f, 0f));
            float angle = 0f;

            // Opens the first interval; each loop pass then closes one, so 100 frames need 101
            // calls.
            stats.FrameBoundary();
            for (int frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
            {
                // Half a degree per frame, which is 30 degrees per second at 60 frames per second;
                // the real frame time plays no part.
                angle += 30f / 60f * MathF.PI / 180f;
                Raylib.BeginDrawing();
                Raylib.DrawRectangleGradientV(0, 0, 1280, 360, RaylibMath.ToBytes(settings.SkyTop), RaylibMath.ToBytes(settings.SkyHorizon));
                Raylib.DrawRectangleGradientV(0, 360, 1280, 360, RaylibMath.ToBytes(settings.SkyHorizon), RaylibMath.ToBytes(settings.SkyBottom));
                // Rectangles wait in raylib's batch while DrawMesh draws at once. Without this
                // flush the sky would be drawn later, under the wrong matrices and over the
                // meshes.
                Rlgl.DrawRenderBatchActive();
                GlNative.ClearDepth();
                // Saves the 2D projection that the HUD needs again after the 3D passes.
                var screen = Rlgl.GetMatrixProjection();
                Rlgl.SetMatrixProjection(RaylibMath.GlProjection(projection));
                Rlgl.SetMatrixModelView(RaylibMath.ToRaylib(view));
                Rlgl.EnableDepthTest();
                // 0 culls front faces and 1 back faces; the 2D drawing below gets 1 again.
                Rlgl.SetCullFace(0);
                shader.SetScene(sun, new Vector3(1f, 0.96f, 0.88f), RaylibMath.Rgb(settings.AmbientColor), eye, RaylibMath.Rgb(settings.FogColor), 12f, 45f, true);
                shader.SetPointLights([], [], []);

                shader.SetSurface(new Vector4(0.45f, 0.6f, 0.35f, 1f), 0f, 0f, false);
                material.Maps[0].Texture = groundTexture;
                Raylib.DrawMesh(meshes.Get(groundMesh), material, Matrix4x4.Identity);
                material.Maps[0].Texture = white;
                // Pass 0 draws the opaque props, pass 1 the transparent ones. Glass therefore
                // blends over finished solids, and with depth writes off one bottle does not hide
                // another behind it.
                for (int pass = 0; pass < 2; pass++)
                {
                    if (pass == 1)
                    {
                        Rlgl.DrawRenderBatchActive();
                        Rlgl.DisableDepthMask();
                    }
                    foreach (var (mesh, surface, placement) in props)
                    {
                        if (surface.Transparent != (pass == 1))
                            continue;
                        shader.SetSurface(RaylibMath.ToVector(surface.Color), surface.Glossiness, surface.Specular, false);
                        // The spin stands left of the placement, so it applies first and each prop
                        // turns about its own axis instead of circling the world's origin.
                        Raylib.DrawMesh(meshes.Get(mesh), material, RaylibMath.ToRaylib(Matrix4x4.CreateRotationY(angle) * placement));
                    }
                }
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableDepthMask();
                Rlgl.DisableDepthTest();
                Rlgl.SetCullFace(1);
                Rlgl.SetMatrixProjection(screen);
                Rlgl.SetMatrixModelView(Matrix4x4.Identity);

                DrawHud(font, labels, rows);
                Raylib.EndDrawing();
                stats.FrameBoundary();
            }
            Raylib.UnloadFont(font);
            // Frees just the map array: the shader belongs to LitShader and the ground texture to
            // the cache, which UnloadMaterial could release as well.
            Raylib.MemFree(material.Maps);
        }
        Raylib.CloseWindow();
        return stats;
    }

    /// <summary>
    /// Positions are fixed pixels for the 1280 x 720 window, measured from the top left with y
    /// downwards.
    /// </summary>
    static void DrawHud(Font font, string[] labels, string[] rows)
    {
        var panel = new RlColor(20, 26, 36, 190);
        Raylib.DrawRectangleRounded(new Rectangle(10, 10, 1260, 70), 0.4f, 8, panel);
        Raylib.DrawTextEx(font, labels[0], new Vector2(34, 28), 34, 0, RlColor.White);
        Raylib.DrawTextEx(font, labels[1], new Vector2(540, 30), 30, 0, RlColor.White);
        Raylib.DrawTextEx(font, labels[2], new Vector2(1080, 30), 30, 0, RlColor.White);
        // The 238 degree sweep is BenchHud's fill of 0.66 on a full circle: 0.66 * 360 = 237.6.
        Raylib.DrawRing(new Vector2(1200, 150), 0, 55, 0, 238, 36, new RlColor(255, 190, 50, 230));
        Raylib.DrawRectangleRounded(new Rectangle(380, 654, 520, 26), 0.5f, 8, new RlColor(0, 0, 0, 128));
        // 357 is 0.7 of the 510 wide fill in BenchHud.
        Raylib.DrawRectangle(385, 658, 357, 18, new RlColor(76, 216, 115, 255));
        Raylib.DrawRectangleRounded(new Rectangle(15, 200, 270, 320), 0.12f, 8, panel);
        for (int i = 0; i < rows.Length; i++)
        {
            Raylib.DrawRectangleRounded(new Rectangle(27, 212 + i * 37, 246, 32), 0.25f, 8, new RlColor(120, 90, 160, 150));
            Raylib.DrawTextEx(font, rows[i], new Vector2(35, 218 + i * 37), 20, 0, RlColor.White);
        }
        Raylib.DrawCircle(1160, 525, 85, new RlColor(217, 51, 51, 217));
        Raylib.DrawTextEx(font, labels[3], new Vector2(1110, 510), 32, 0, RlColor.White);
        Raylib.DrawCircle(640, 360, 14, new RlColor(255, 255, 255, 217));
    }
}
