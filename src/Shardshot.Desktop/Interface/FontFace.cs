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

    readonly Font[] fonts;
    readonly bool owned;
    // Glyph index per UTF-16 code unit below this, so measuring text needs no native call per letter.
    const int TableSize = 0x2700;
    readonly short[][] glyphIndex;

    FontFace(Font[] fonts, bool owned)
    {
        this.fonts = fonts;
        this.owned = owned;
        glyphIndex = new short[fonts.Length][];
        for (int f = 0; f < fonts.Length; f++)
            glyphIndex[f] = GlyphTable(fonts[f]);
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
        int[] codepoints = Codepoints();
        var loaded = new Font[sizes.Length];
        for (int i = 0; i < sizes.Length; i++)
        {
            loaded[i] = Raylib.LoadFontEx(path, sizes[i], codepoints, codepoints.Length);
            if (loaded[i].GlyphCount == 0 || loaded[i].Texture.Id == Raylib.GetFontDefault().Texture.Id)
            {
                for (int j = 0; j < i; j++)
                    Raylib.UnloadFont(loaded[j]);
                return null;
            }
            Raylib.SetTextureFilter(loaded[i].Texture, TextureFilter.Bilinear);
            DropGlyphImages(loaded[i]);
        }
        return new FontFace(loaded, owned: true);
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

    public static FontFace BuiltIn() => new([Raylib.GetFontDefault()], owned: false);

    /// <summary>The loaded size to draw <paramref name="pixelSize"/> from.</summary>
    public int Pick(float pixelSize)
    {
        for (int i = 0; i < fonts.Length; i++)
            if (fonts[i].BaseSize >= pixelSize)
                return i;
        return fonts.Length - 1;
    }

    public float Advance(int face, char c, float pixelSize)
    {
        var font = fonts[face];
        int index = c < TableSize ? glyphIndex[face][c] : Raylib.GetGlyphIndex(font, c);
        int advance = font.Glyphs[index].AdvanceX;
        float width = advance != 0 ? advance : font.Recs[index].Width;
        return width * pixelSize / font.BaseSize;
    }

    public void DrawGlyph(int face, char c, Vector2 position, float pixelSize, Color color)
    {
        if (c == ' ' || c == '\t')
            return;
        Raylib.DrawTextCodepoint(fonts[face], c, position, pixelSize, color);
    }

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
        if (!owned)
            return;
        foreach (var font in fonts)
            Raylib.UnloadFont(font);
    }
}
