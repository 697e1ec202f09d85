using System.Numerics;

namespace Shardshot.Benchmarks.Versus;

/// <summary>
/// One frame of the game written down as plain lists: the view, the lights, every mesh drawn with its
/// surface and placement, the UI's triangles and texts, all in window pixels. The bare raylib program
/// reads it and draws the same thing every frame with no engine, no scene and no UI model behind it.
/// </summary>
public sealed class DrawList
{
    public int Width, Height, ViewWidth, ViewHeight;
    public bool HighQuality;
    public bool HasCamera;
    public Vector4 SkyTop, SkyHorizon, SkyBottom;
    public float HorizonY;
    public Matrix4x4 View, Projection;
    public Vector3 Eye, SunDirection, SunColor, Ambient, FogColor;
    public float FogStart, FogEnd;
    public bool Fog;
    public List<(Vector3 Position, Vector3 Color, float Range)> PointLights = [];
    public List<MeshData> Meshes = [];
    public List<TextureData> Textures = [];
    public List<MeshDraw> Draws = [];
    public List<UiBatch> Ui = [];

    public sealed record MeshData(Vector3[] Vertices, Vector3[] Normals, Vector2[] Uvs, int[] Indices, Vector4[]? Colors);

    public sealed record TextureData(int Width, int Height, byte[] Pixels, bool FilterPoint);

    public sealed record MeshDraw(int Mesh, int Texture, Vector4 Color, float Glossiness, float Specular, bool Unlit,
        bool Transparent, bool DoubleSided, Matrix4x4 World);

    /// <summary>UI triangles (three vertices each) with one texture, or one text.</summary>
    public sealed record UiBatch(int Texture, float[] Positions, float[] Uvs, byte[] Colors, UiText? Text);

    public sealed record UiText(string Value, float X, float Y, float Width, float Height, float PixelSize, int Alignment, bool Bold, byte[] Color);

    public void Save(string path)
    {
        using var writer = new BinaryWriter(File.Create(path));
        DrawListFile.Write(writer, this);
    }

    public static DrawList Load(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        return DrawListFile.Read(reader);
    }
}
