/*
 * Draws one label in three steps: Collect flattens its runs into measured, coloured glyphs,
 * BreakLines cuts them into index ranges, and DrawLines walks those ranges once per pass. The
 * steps share the two lists and the fields that Draw sets, so their order is fixed and one
 * instance cannot draw two labels at once.
 */
using System.Numerics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;

namespace Lanesplit.Desktop.UI;

/// <summary>
/// Lays a label's colour runs out glyph by glyph: line breaks at newlines and, when wrapping, at the
/// last space that fits; each line aligned in the box and the block centred vertically. The shadow or
/// outline goes down first for the whole text, so it never covers a neighbouring letter.
/// </summary>
internal sealed class TextPainter(UIFonts fonts)
{
    struct Glyph
    {
        public int codepoint;
        public Color32 color;
        /// <summary>
        /// In window pixels, already scaled; 0 for a newline.
        /// </summary>
        public float advance;
    }

    /// <summary>
    /// Indices into glyphs, end exclusive; the space or newline that caused the break is in neither
    /// range nor width.
    /// </summary>
    readonly record struct Line(int start, int end, float width);

    const float LINE_SPACING = 1.15f;
    // The font's line box sits a little high for capitals and digits; this centres them optically.
    const float OPTICAL_DROP = 0.04f;

    readonly List<Glyph> glyphs = new();
    readonly List<Line> lines = new();
    // The label being drawn (one at a time, on the render thread).
    FontFace face = null!;
    ScreenBox box;
    UITextAlign align;
    float px, top;

    public void Draw(UILabel label, ScreenBox where)
    {
        px = label.fontSize * where.pixelScale;
        if (px < 1f || label.drawColor.A == 0 || label.characters.IsEmpty) return;
        face = fonts.For(label.bold);
        box = where;
        align = label.alignment;
        // Face advances are in units of its base size: a base of 64 drawn at 32 pixels scales by
        // 0.5.
        Collect(label, px / face.baseSize);
        // With an infinite width the overflow test never passes, so only newlines break.
        BreakLines(label.wrap && box.size.X > 0f ? box.size.X : float.PositiveInfinity);
        // Two lines at 20 pixels make a block of 43, so the top is 21.5 above the centre, less the
        // 0.8 drop.
        top = box.center.Y - ((lines.Count - 1) * px * LINE_SPACING + px) * 0.5f + px * OPTICAL_DROP;
        if (label.effect != UILabelEffect.None) DrawEffect(label);
        DrawLines(Vector2.Zero, null);
    }

    void DrawEffect(UILabel label)
    {
        // Scaling by the label's own alpha fades the effect together with the text.
        var color = label.Tinted(label.effectColor).ScaleAlpha(label.color.A / 255f);
        if (color.A == 0) return;
        if (label.effect == UILabelEffect.Shadow)
        {
            DrawLines(new Vector2(px * 0.03f, MathF.Max(1f, px * 0.07f)), color);
            return;
        }
        // Eight copies, 45 degrees apart on a circle of 6% of the size, merge into an outline; the
        // radius is at least one pixel.
        float r = MathF.Max(1f, px * 0.06f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI * 0.25f;
            DrawLines(new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, color);
        }
    }

    void DrawLines(Vector2 offset, Color32? only)
    {
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            float x = align switch
            {
                UITextAlign.Left => box.left,
                UITextAlign.Right => box.right - line.width,
                _ => box.center.X - line.width * 0.5f,
            };
            float y = top + l * px * LINE_SPACING;
            for (int i = line.start; i < line.end; i++)
            {
                var g = glyphs[i];
                // Spaces and control characters are not drawn but still move x on.
                if (g.codepoint > ' ') face.Draw(g.codepoint, new Vector2(x, y) + offset, px, only ?? g.color);
                x += g.advance;
            }
        }
    }

    void Collect(UILabel label, float scale)
    {
        glyphs.Clear();
        var text = label.characters;
        var runs = label.runs;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var color = run.color is { } c ? label.Tinted(c.WithAlpha(label.color.A)) : label.drawColor;
            int end = run.start + run.length;
            for (int i = run.start; i < end; i++)
            {
                int cp = text[i];
                // A surrogate pair becomes one glyph, and the extra step of i skips its low half;
                // a pair split across two runs is not joined.
                if (char.IsHighSurrogate(text[i]) && i + 1 < end && char.IsLowSurrogate(text[i + 1])) cp = char.ConvertToUtf32(text[i], text[++i]);
                float advance = cp == '\n' ? 0f : face.Advance(cp) * scale;
                glyphs.Add(new Glyph { codepoint = cp, color = color, advance = advance });
            }
        }
    }

    void BreakLines(float maxWidth)
    {
        lines.Clear();
        int start = 0, lastSpace = -1;
        float width = 0f, widthAtSpace = 0f;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (g.codepoint == '\n')
            {
                lines.Add(new Line(start, i, width));
                start = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            // Without a space on this line there is nowhere to break, so a word wider than the box
            // runs past it.
            if (width + g.advance > maxWidth && lastSpace >= start)
            {
                lines.Add(new Line(start, lastSpace, widthAtSpace));
                // Keeps the width of what moves down. With advances of 10 and a limit of 45, "ab
                // cde" overflows at d: the first line is 20 wide, and 40 - 30 leaves 10 for the c.
                width -= widthAtSpace + glyphs[lastSpace].advance;
                start = lastSpace + 1;
                lastSpace = -1;
            }
            if (g.codepoint == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            width += g.advance;
        }
        // Added even when empty, so a trailing newline still counts as a line in the block's
        // height.
        lines.Add(new Line(start, glyphs.Count, width));
    }
}
