using System.Numerics;
using Raylib_cs;

namespace Shardshot.Desktop.Interface;

/// <summary>
/// One typeface loaded at a few pixel sizes; text of any size is drawn from the nearest size at or above
/// it, filtered, so it stays crisp whether the window is small or large.
/// </summary>
sealed unsafe class FontFace : IDisposable
{
    static readonly int[] sizes = [18, 36, 72];
    // The size made before the first frame; the others are made when text first needs them, so the
    // window shows sooner.
    const int UpFront = 1;

    readonly string? path;
    readonly int[] baseSizes;
    readonly Font[] fonts;
    readonly bool[] made;
    readonly bool[] ownedFace;
    // Glyph index per UTF-16 code unit below this, so measuring text needs no native call per letter.
    const int TableSize = 0x2700;
    readonly short[][] glyphIndex;

    FontFace(string? path, int[] baseSizes, Font[] fonts, bool[] made, bool owned)
    {
        this.path = path;
        this.baseSizes = baseSizes;
        this.fonts = fonts;
        this.made = made;
        ownedFace = new bool[fonts.Length];
        glyphIndex = new short[fonts.Length][];
        for (int f = 0; f < fonts.Length; f++)
            if (made[f])
            {
                ownedFace[f] = owned;
                glyphIndex[f] = GlyphTable(fonts[f]);
            }
    }

    // Read from the font's own glyph list: asking raylib letter by letter searches the list each time.
    // A letter the font lacks draws as raylib draws it, with the question mark's glyph (or the first).
    static short[] GlyphTable(Font font)
    {
        var table = new short[TableSize];
        int fallback = 0;
        for (int i = 0; i < font.GlyphCount; i++)
            if (font.Glyphs[i].Value == '?')
            {
                fallback = i;
                break;
            }
        Array.Fill(table, (short)fallback);
        // Backwards, so that where a letter appears twice the first entry wins, as in raylib's search.
        for (int i = font.GlyphCount - 1; i >= 0; i--)
        {
            int value = font.Glyphs[i].Value;
            if (value >= 0 && value < TableSize)
                table[value] = (short)i;
        }
        return table;
    }

    public static FontFace? Load(string path)
    {
        if (Make(path, sizes[UpFront]) is not { } first)
            return null;
        var fonts = new Font[sizes.Length];
        var made = new bool[sizes.Length];
        fonts[UpFront] = first;
        made[UpFront] = true;
        return new FontFace(path, sizes, fonts, made, owned: true);
    }

    static Font? Make(string path, int size)
    {
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
            return null;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        DropGlyphImages(font);
        return font;
    }

    /// <summary>The font of a size, made the first time it is asked for (the size made up front stands in if that fails).</summary>
    Font FontAt(int face)
    {
        if (!made[face])
        {
            made[face] = true;
            if (path is not null && Make(path, baseSizes[face]) is { } font)
            {
                fonts[face] = font;
                ownedFace[face] = true;
                glyphIndex[face] = GlyphTable(font);
            }
            else
            {
                fonts[face] = fonts[UpFront];
                glyphIndex[face] = glyphIndex[UpFront];
            }
        }
        return fonts[face];
    }

    /// <summary>
    /// raylib keeps every glyph's own picture beside the atlas it draws from; text is only ever drawn from the
    /// atlas, so the pictures (a few MiB at the largest size) are let go. Unloading the font later skips them.
    /// </summary>
    static void DropGlyphImages(Font font)
    {
        for (int g = 0; g < font.GlyphCount; g++)
        {
            Raylib.UnloadImage(font.Glyphs[g].Image);
            font.Glyphs[g].Image = default;
        }
    }

    public static FontFace BuiltIn()
    {
        var font = Raylib.GetFontDefault();
        return new FontFace(null, [font.BaseSize], [font], [true], owned: false);
    }

    /// <summary>The loaded size to draw <paramref name="pixelSize"/> from.</summary>
    public int Pick(float pixelSize)
    {
        for (int i = 0; i < baseSizes.Length; i++)
            if (baseSizes[i] >= pixelSize)
                return i;
        return baseSizes.Length - 1;
    }

    public float Advance(int face, char c, float pixelSize)
    {
        var font = FontAt(face);
        int index = c < TableSize ? glyphIndex[face][c] : Raylib.GetGlyphIndex(font, c);
        int advance = font.Glyphs[index].AdvanceX;
        float width = advance != 0 ? advance : font.Recs[index].Width;
        return width * pixelSize / font.BaseSize;
    }

    public void DrawGlyph(int face, char c, Vector2 position, float pixelSize, Color color)
    {
        if (c == ' ' || c == '\t')
            return;
        Raylib.DrawTextCodepoint(FontAt(face), c, position, pixelSize, color);
    }

    static readonly int[] codepoints = Codepoints();

    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++)
            list.Add(c);
        for (int c = 160; c < 256; c++)
            list.Add(c);
        // Dashes, quotes, ellipsis, bullets, arrows, stars and ticks the menus use.
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC,
            0x2190, 0x2191, 0x2192, 0x2193, 0x25B6, 0x2605, 0x2606, 0x2713, 0x2717, 0x266A]);
        return list.ToArray();
    }

    public void Dispose()
    {
        for (int f = 0; f < fonts.Length; f++)
            if (ownedFace[f])
                Raylib.UnloadFont(fonts[f]);
    }
}
