using System.Numerics;
using Shardshot.Engine.UI;
using RlColor = Raylib_cs.Color;

namespace Shardshot.Desktop.Interface;

/// <summary>
/// Lays text out in a rectangle (line breaks, word wrap at the rectangle's width, the nine alignments) and
/// draws it glyph by glyph, so no string is built while drawing.
/// </summary>
sealed class TextPainter
{
    const float LineHeight = 1.2f;
    const char Ellipsis = '\u2026';

    (int Start, int End, float Width)[] lines = new (int, int, float)[16];

    /// <summary>Draws <paramref name="text"/> in the window rectangle (pixels, origin top-left).</summary>
    public void Draw(FontFace font, string text, float x, float y, float width, float height, float pixelSize,
        TextAnchor alignment, bool wrap, float lineSpacing, RlColor color)
    {
        if (text.Length == 0 || pixelSize < 1f || color.A == 0)
            return;
        int face = font.Pick(pixelSize);
        int count = Layout(font, face, text, pixelSize, wrap ? width : float.PositiveInfinity);
        float lineStep = pixelSize * LineHeight * lineSpacing;
        float blockHeight = lineStep * (count - 1) + pixelSize * LineHeight;
        int column = (int)alignment % 3, row = (int)alignment / 3;
        float top = row switch
        {
            0 => y,
            1 => y + (height - blockHeight) * 0.5f,
            _ => y + height - blockHeight,
        };
        // Half the extra line height above the letters keeps a single line visually centred.
        float glyphTop = top + pixelSize * (LineHeight - 1f) * 0.5f;
        for (int i = 0; i < count; i++)
        {
            var (start, end, lineWidth) = lines[i];
            // A line that may not wrap and is wider than its box ends in an ellipsis at the box's edge rather
            // than running over whatever stands beside it (a long level name over the next tile).
            bool cut = !wrap && lineWidth > width + 0.5f;
            if (cut)
                (end, lineWidth) = Fit(font, face, text, start, end, pixelSize, width);
            float left = column switch
            {
                0 => x,
                1 => x + (width - lineWidth) * 0.5f,
                _ => x + width - lineWidth,
            };
            var pen = new Vector2(MathF.Round(left), MathF.Round(glyphTop + i * lineStep));
            for (int c = start; c < end; c++)
            {
                char ch = text[c];
                if (char.IsSurrogate(ch))
                    ch = '?';
                font.DrawGlyph(face, ch, pen, pixelSize, color);
                pen.X += font.Advance(face, ch, pixelSize);
            }
            if (cut)
                font.DrawGlyph(face, Ellipsis, pen, pixelSize, color);
        }
    }

    /// <summary>Where a line is cut so that it and an ellipsis fit in <paramref name="width"/>, and their width.</summary>
    static (int End, float Width) Fit(FontFace font, int face, string text, int start, int end, float pixelSize, float width)
    {
        float room = width - font.Advance(face, Ellipsis, pixelSize);
        float used = 0f;
        int c = start;
        for (; c < end; c++)
        {
            float advance = font.Advance(face, char.IsSurrogate(text[c]) ? '?' : text[c], pixelSize);
            if (used + advance > room)
                break;
            used += advance;
        }
        while (c > start && text[c - 1] == ' ')
            used -= font.Advance(face, text[--c], pixelSize);
        return (c, used + font.Advance(face, Ellipsis, pixelSize));
    }

    /// <summary>Width of the widest line of <paramref name="text"/> without wrapping.</summary>
    public float Measure(FontFace font, string text, float pixelSize)
    {
        int face = font.Pick(pixelSize);
        int count = Layout(font, face, text, pixelSize, float.PositiveInfinity);
        float widest = 0f;
        for (int i = 0; i < count; i++)
            widest = MathF.Max(widest, lines[i].Width);
        return widest;
    }

    int Layout(FontFace font, int face, string text, float pixelSize, float maxWidth)
    {
        int count = 0;
        int lineStart = 0;
        float lineWidth = 0f;
        int lastSpace = -1;
        float widthAtSpace = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (ch == '\n')
            {
                Add(ref count, lineStart, i, lineWidth);
                lineStart = i + 1;
                lineWidth = 0f;
                lastSpace = -1;
                continue;
            }
            if (ch == '\r')
                continue;
            float advance = font.Advance(face, char.IsSurrogate(ch) ? '?' : ch, pixelSize);
            if (ch == ' ')
            {
                lastSpace = i;
                widthAtSpace = lineWidth;
            }
            else if (lineWidth + advance > maxWidth && i > lineStart)
            {
                if (lastSpace > lineStart)
                {
                    // Break at the last space: the word that did not fit starts the next line.
                    Add(ref count, lineStart, lastSpace, widthAtSpace);
                    lineWidth -= widthAtSpace + font.Advance(face, ' ', pixelSize);
                    lineStart = lastSpace + 1;
                }
                else
                {
                    Add(ref count, lineStart, i, lineWidth);
                    lineStart = i;
                    lineWidth = 0f;
                }
                lastSpace = -1;
            }
            lineWidth += advance;
        }
        Add(ref count, lineStart, text.Length, lineWidth);
        return count;
    }

    void Add(ref int count, int start, int end, float width)
    {
        if (count == lines.Length)
            Array.Resize(ref lines, lines.Length * 2);
        lines[count++] = (start, end, width);
    }
}
