/*
 * Turns a draw list into a flat byte stream and back. Write and Read are mirror images: the stream
 * carries no field names, tags or version, so position alone says what a value is, and a change to
 * one method needs the same change at the same place in the other. Scalars go through the writer
 * directly, vectors and matrices through the Put overloads, which V2, V3, V4 and M undo, and
 * PutArray pairs with Array. Each list is preceded by its count, and optional parts by a boolean.
 */
using System.Numerics;

namespace Shardshot.Benchmarks.Versus;

/// <summary>The binary form of a <see cref="DrawList"/>: fields in declaration order, arrays with their length first.</summary>
static class DrawListFile
{
    public static void Write(BinaryWriter w, DrawList d)
    {
        // The overload of Write follows each property's declared type, which fixes how many bytes
        // are written; changing a type means changing the matching call in Read.
        w.Write(d.Width); w.Write(d.Height); w.Write(d.ViewWidth); w.Write(d.ViewHeight);
        w.Write(d.HighQuality); w.Write(d.HasCamera);
        Put(w, d.SkyTop); Put(w, d.SkyHorizon); Put(w, d.SkyBottom); w.Write(d.HorizonY);
        Put(w, d.View); Put(w, d.Projection);
        Put(w, d.Eye); Put(w, d.SunDirection); Put(w, d.SunColor); Put(w, d.Ambient); Put(w, d.FogColor);
        w.Write(d.FogStart); w.Write(d.FogEnd); w.Write(d.Fog);
        w.Write(d.PointLights.Count);
        foreach (var (position, color, range) in d.PointLights)
        {
            Put(w, position); Put(w, color); w.Write(range);
        }
        w.Write(d.Meshes.Count);
        foreach (var m in d.Meshes)
        {
            PutArray(w, m.Vertices, Put); PutArray(w, m.Normals, Put); PutArray(w, m.Uvs, Put);
            PutArray(w, m.Indices, (w2, i) => w2.Write(i));
            // The flag keeps null apart from empty: null is a lone false, while an empty array is
            // true followed by length 0.
            w.Write(m.Colors is not null);
            if (m.Colors is not null)
                PutArray(w, m.Colors, Put);
        }
        w.Write(d.Textures.Count);
        foreach (var t in d.Textures)
        {
            // Writing a byte array adds no length of its own, so the pixel count goes first for
            // Read to know how much to take.
            w.Write(t.Width); w.Write(t.Height); w.Write(t.Pixels.Length); w.Write(t.Pixels); w.Write(t.FilterPoint);
        }
        w.Write(d.Draws.Count);
        foreach (var x in d.Draws)
        {
            // Mesh is an index into the Meshes list, which holds after loading because Read
            // appends the meshes in the order written.
            w.Write(x.Mesh); w.Write(x.Texture); Put(w, x.Color); w.Write(x.Glossiness); w.Write(x.Specular);
            w.Write(x.Unlit); w.Write(x.Transparent); w.Write(x.DoubleSided); Put(w, x.World);
        }
        w.Write(d.Ui.Count);
        foreach (var b in d.Ui)
        {
            w.Write(b.Texture);
            PutArray(w, b.Positions, (w2, f) => w2.Write(f));
            PutArray(w, b.Uvs, (w2, f) => w2.Write(f));
            w.Write(b.Colors.Length); w.Write(b.Colors);
            w.Write(b.Text is not null);
            if (b.Text is { } t)
            {
                w.Write(t.Value); w.Write(t.X); w.Write(t.Y); w.Write(t.Width); w.Write(t.Height); w.Write(t.PixelSize);
                // Color goes out without a length because Read takes exactly 4 bytes; any other
                // size would shift everything after it.
                w.Write(t.Alignment); w.Write(t.Bold); w.Write(t.Color);
            }
        }
    }

    public static DrawList Read(BinaryReader r)
    {
        // Initializers and constructor arguments are evaluated in the order they are written, so
        // their order here is the stream order and cannot be rearranged for looks.
        var d = new DrawList
        {
            Width = r.ReadInt32(), Height = r.ReadInt32(), ViewWidth = r.ReadInt32(), ViewHeight = r.ReadInt32(),
            HighQuality = r.ReadBoolean(), HasCamera = r.ReadBoolean(),
            SkyTop = V4(r), SkyHorizon = V4(r), SkyBottom = V4(r), HorizonY = r.ReadSingle(),
            View = M(r), Projection = M(r),
            Eye = V3(r), SunDirection = V3(r), SunColor = V3(r), Ambient = V3(r), FogColor = V3(r),
            FogStart = r.ReadSingle(), FogEnd = r.ReadSingle(), Fog = r.ReadBoolean(),
        };
        // The count is read once, when the loop starts; zero leaves the list empty.
        for (int n = r.ReadInt32(); n > 0; n--)
            d.PointLights.Add((V3(r), V3(r), r.ReadSingle()));
        for (int n = r.ReadInt32(); n > 0; n--)
            d.Meshes.Add(new DrawList.MeshData(Array(r, V3), Array(r, V3), Array(r, V2), Array(r, x => x.ReadInt32()),
                r.ReadBoolean() ? Array(r, V4) : null));
        for (int n = r.ReadInt32(); n > 0; n--)
            d.Textures.Add(new DrawList.TextureData(r.ReadInt32(), r.ReadInt32(), r.ReadBytes(r.ReadInt32()), r.ReadBoolean()));
        for (int n = r.ReadInt32(); n > 0; n--)
            d.Draws.Add(new DrawList.MeshDraw(r.ReadInt32(), r.ReadInt32(), V4(r), r.ReadSingle(), r.ReadSingle(),
                r.ReadBoolean(), r.ReadBoolean(), r.ReadBoolean(), M(r)));
        for (int n = r.ReadInt32(); n > 0; n--)
        {
            int texture = r.ReadInt32();
            var positions = Array(r, x => x.ReadSingle());
            var uvs = Array(r, x => x.ReadSingle());
            var colors = r.ReadBytes(r.ReadInt32());
            DrawList.UiText? text = r.ReadBoolean()
                ? new DrawList.UiText(r.ReadString(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(),
                    r.ReadInt32(), r.ReadBoolean(), r.ReadBytes(4))
                : null;
            d.Ui.Add(new DrawList.UiBatch(texture, positions, uvs, colors, text));
        }
        return d;
    }

    static void PutArray<T>(BinaryWriter w, T[] items, Action<BinaryWriter, T> put)
    {
        w.Write(items.Length);
        foreach (var item in items)
            put(w, item);
    }

    static T[] Array<T>(BinaryReader r, Func<BinaryReader, T> read)
    {
        // The length comes first and sizes the array, so zero gives an empty array, not null.
        var items = new T[r.ReadInt32()];
        for (int i = 0; i < items.Length; i++)
            items[i] = read(r);
        return items;
    }

    static void Put(BinaryWriter w, Vector2 v) { w.Write(v.X); w.Write(v.Y); }
    static void Put(BinaryWriter w, Vector3 v) { w.Write(v.X); w.Write(v.Y); w.Write(v.Z); }
    static void Put(BinaryWriter w, Vector4 v) { w.Write(v.X); w.Write(v.Y); w.Write(v.Z); w.Write(v.W); }

    static void Put(BinaryWriter w, Matrix4x4 m)
    {
        // Sixteen floats, row by row: [0,0], [0,1] and so on to [3,3]. M fills its matrix in the
        // same order; swapping the loops in only one of them would transpose it.
        for (int row = 0; row < 4; row++)
            for (int column = 0; column < 4; column++)
                w.Write(m[row, column]);
    }

    static Vector2 V2(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle());
    static Vector3 V3(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
    static Vector4 V4(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    static Matrix4x4 M(BinaryReader r)
    {
        var m = new Matrix4x4();
        for (int row = 0; row < 4; row++)
            for (int column = 0; column < 4; column++)
                m[row, column] = r.ReadSingle();
        return m;
    }
}
