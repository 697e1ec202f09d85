/*
 * Replays a captured DrawList through raylib and prints the frame statistics as one JSON line. Run
 * loads the list, opens the window and uploads meshes, textures and fonts once; each frame then
 * calls DrawView for the sky and 3D meshes and DrawUi for the triangles and texts on top. DrawView
 * and DrawUi change global rlgl state and put it back before returning, so the next stage and the
 * next frame start from the same settings. GPU objects exist only between InitWindow and
 * CloseWindow.
 */
using System.Numerics;
using System.Text.Json;
using Raylib_cs;
using Shardshot.Desktop.Hosting;
using Shardshot.Desktop.Rendering;
using EngineColor = Shardshot.Engine.Mathematics.Color;
using EngineMesh = Shardshot.Engine.Rendering.Mesh;

namespace Shardshot.Benchmarks.Versus;

/// <summary>
/// The yardstick: a plain raylib program that opens the same window and draws a <see cref="DrawList"/>
/// frame after frame (sky bands, the meshes with one lit shader, the UI triangles and texts) with no
/// engine, no scene objects and no UI model. Prints the same statistics line as the game's --stats.
/// Usage: bare FILE FRAMES [SCREENSHOT.png].
/// </summary>
static unsafe class BareProgram
{
    public static int Run(string[] args)
    {
        var list = DrawList.Load(args[0]);
        int frames = int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The game's window: multisampled and resizable, whatever the quality level draws with.
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow);
        Raylib.InitWindow(list.Width, list.Height, "Shardshot bare raylib");
        if (!Raylib.IsWindowReady())
            return 1;
        var stats = new FrameStats(frames);
        GlNative.SetMultisampling(list.HighQuality);
        // The using block ends before CloseWindow, because meshes and shader have to be released
        // while the GL context still exists.
        using (var meshes = new GpuMeshCache())
        using (var shader = new BareShader())
        {
            var material = Raylib.LoadMaterialDefault();
            material.Shader = shader.Shader;
            // Keeps the default material's white texture now, since DrawView overwrites this map
            // slot for each mesh and needs white for draws without a texture.
            var white = material.Maps[0].Texture;
            // Array positions match list.Meshes, so a draw's Mesh number indexes this array
            // directly; the textures below follow the same rule.
            var gpuMeshes = list.Meshes.Select(m => meshes.Get(new EngineMesh("bare", m.Vertices, m.Normals, m.Uvs, m.Indices,
                m.Colors?.Select(c => new EngineColor(c.X, c.Y, c.Z, c.W)).ToArray()))).ToArray();
            var textures = list.Textures.Select(Upload).ToArray();
            string? regularPath = Desktop.Interface.FontFiles.Regular();
            string? boldPath = Desktop.Interface.FontFiles.Bold() ?? regularPath;
            var regular = regularPath is null ? Raylib.GetFontDefault() : Raylib.LoadFontEx(regularPath, 48, null, 0);
            var bold = boldPath is null ? regular : Raylib.LoadFontEx(boldPath, 48, null, 0);
            // An offscreen target is used only when the 3D view's size differs from the window's;
            // otherwise the view is drawn straight to the window.
            bool scaled = list.ViewWidth != list.Width || list.ViewHeight != list.Height;
            var view = scaled ? Raylib.LoadRenderTexture(list.ViewWidth, list.ViewHeight) : default;

            // Marks the start of the first frame; the call after each EndDrawing closes one frame
            // and opens the next.
            stats.FrameBoundary();
            for (int frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
            {
                Raylib.BeginDrawing();
                if (scaled)
                {
                    Raylib.BeginTextureMode(view);
                    DrawView(list, shader, material, white, gpuMeshes, textures);
                    Raylib.EndTextureMode();
                    // The negative source height turns the picture upright, because OpenGL stores
                    // render textures bottom row first.
                    Raylib.DrawTexturePro(view.Texture, new Rectangle(0, 0, list.ViewWidth, -list.ViewHeight),
                        new Rectangle(0, 0, list.Width, list.Height), Vector2.Zero, 0f, Color.White);
                }
                else
                {
                    DrawView(list, shader, material, white, gpuMeshes, textures);
                }
                DrawUi(list, textures, regular, bold);
                // Taken after the UI is drawn but before EndDrawing swaps the buffers. If the
                // window is closed early, the last frame is not reached and no picture is saved.
                if (frame == frames - 1 && args.Length > 2)
                    Screenshot.Save(args[2]);
                Raylib.EndDrawing();
                stats.FrameBoundary();
            }
            if (scaled)
                Raylib.UnloadRenderTexture(view);
            foreach (var texture in textures)
                Raylib.UnloadTexture(texture);
            // Frees only the map array. UnloadMaterial would also unload the shader, which
            // BareShader owns and disposes when this block ends.
            Raylib.MemFree(material.Maps);
        }
        Raylib.CloseWindow();
        Console.Out.WriteLine(JsonSerializer.Serialize(stats.ToDictionary("bare")));
        return 0;
    }

    static Texture2D Upload(DrawList.TextureData data)
    {
        fixed (byte* pixels = data.Pixels)
        {
            // The image borrows the pinned managed array, so it must not be passed to UnloadImage;
            // the upload finishes before the pin is released.
            var image = new Image { Data = pixels, Width = data.Width, Height = data.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, data.FilterPoint ? TextureFilter.Point : TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
            return texture;
        }
    }

    static void DrawView(DrawList list, BareShader shader, Material material, Texture2D white, Mesh[] meshes, Texture2D[] textures)
    {
        int w = list.ViewWidth, h = list.ViewHeight;
        float horizon = list.HorizonY;
        // Stretches the two bands past the view when needed so they always cover it. With h = 720
        // and a horizon at 396, top is -252 and bottom is 828. The extra pixel of height below
        // hides gaps from rounding.
        float top = MathF.Min(horizon - h * 0.9f, 0f), bottom = MathF.Max(horizon + h * 0.6f, h);
        Raylib.DrawRectangleGradientV(0, (int)MathF.Floor(top), w, (int)MathF.Ceiling(horizon - top) + 1, Bytes(list.SkyTop), Bytes(list.SkyHorizon));
        Raylib.DrawRectangleGradientV(0, (int)MathF.Floor(horizon), w, (int)MathF.Ceiling(bottom - horizon) + 1, Bytes(list.SkyHorizon), Bytes(list.SkyBottom));
        if (!list.HasCamera)
            return;
        // rlgl batches 2D drawing, so the sky must be flushed before the matrices change or it
        // would be drawn with the camera's projection.
        Rlgl.DrawRenderBatchActive();
        GlNative.ClearDepth();
        var screen = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixProjection(RaylibMath.GlProjection(list.Projection));
        Rlgl.SetMatrixModelView(RaylibMath.ToRaylib(list.View));
        Rlgl.EnableDepthTest();
        // Culls the faces OpenGL calls front, because the engine's front faces wind clockwise; the
        // value 1 at the end restores back-face culling.
        Rlgl.SetCullFace(0);
        shader.SetScene(list.SunDirection, list.SunColor, list.Ambient, list.Eye, list.FogColor, list.FogStart, list.FogEnd, list.Fog);
        shader.SetPointLights(list.PointLights.Select(p => p.Position).ToArray(), list.PointLights.Select(p => p.Color).ToArray(),
            list.PointLights.Select(p => p.Range).ToArray());
        // Tracks state so that it changes only when needed. Depth writes go off at the first
        // transparent draw and stay off until the loop ends, so the list must hold opaque draws
        // first.
        bool glass = false, culling = true;
        foreach (var draw in list.Draws)
        {
            if (draw.Transparent && !glass)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthMask();
                glass = true;
            }
            // The two are equal just when the state is wrong: a double-sided draw with culling on,
            // or a single-sided draw with culling off.
            if (draw.DoubleSided == culling)
            {
                Rlgl.DrawRenderBatchActive();
                culling = !draw.DoubleSided;
                if (culling)
                    Rlgl.EnableBackfaceCulling();
                else
                    Rlgl.DisableBackfaceCulling();
            }
            shader.SetSurface(draw.Color, draw.Glossiness, draw.Specular, draw.Unlit);
            material.Maps[0].Texture = draw.Texture >= 0 ? textures[draw.Texture] : white;
            Raylib.DrawMesh(meshes[draw.Mesh], material, RaylibMath.ToRaylib(draw.World));
        }
        // Flushes, then restores the state and the saved 2D projection, which DrawUi and the blit
        // of a scaled view rely on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.SetCullFace(1);
        Rlgl.SetMatrixProjection(screen);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
    }

    static void DrawUi(DrawList list, Texture2D[] textures, Font regular, Font bold)
    {
        // UI triangles are drawn whichever way they wind; culling returns only after the final
        // flush, since batched triangles use the state in force when flushed.
        Rlgl.DisableBackfaceCulling();
        foreach (var batch in list.Ui)
        {
            if (batch.Text is { } text)
            {
                var font = text.Bold ? bold : regular;
                var size = Raylib.MeasureTextEx(font, text.Value, text.PixelSize, 0f);
                // Alignment counts row by row through a 3 by 3 grid. Value 5 gives column 2, row
                // 1: the full spare width goes to the left and half the spare height above, so the
                // text is right-aligned and vertically centred.
                int column = text.Alignment % 3, row = text.Alignment / 3;
                float x = text.X + column * (text.Width - size.X) / 2f, y = text.Y + row * (text.Height - size.Y) / 2f;
                Raylib.DrawTextEx(font, text.Value, new Vector2(x, y), text.PixelSize, 0f,
                    new Color(text.Color[0], text.Color[1], text.Color[2], text.Color[3]));
                continue;
            }
            Rlgl.SetTexture(batch.Texture >= 0 ? textures[batch.Texture].Id : Rlgl.GetTextureIdDefault());
            Rlgl.Begin(DrawMode.Triangles);
            int n = batch.Positions.Length / 2;
            for (int i = 0; i < n; i++)
            {
                // Colour and texture coordinate must come before Vertex2f, which emits a vertex
                // with the values current at that moment.
                Rlgl.Color4ub(batch.Colors[i * 4], batch.Colors[i * 4 + 1], batch.Colors[i * 4 + 2], batch.Colors[i * 4 + 3]);
                Rlgl.TexCoord2f(batch.Uvs[i * 2], batch.Uvs[i * 2 + 1]);
                Rlgl.Vertex2f(batch.Positions[i * 2], batch.Positions[i * 2 + 1]);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Clamps each channel, then truncates, so 0.5 becomes 127; W is ignored and alpha is 255.
    /// </summary>
    static Color Bytes(Vector4 c) => new((byte)(Math.Clamp(c.X, 0f, 1f) * 255f), (byte)(Math.Clamp(c.Y, 0f, 1f) * 255f), (byte)(Math.Clamp(c.Z, 0f, 1f) * 255f), (byte)255);
}
