using System.Numerics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Raylib_cs;

namespace Lanesplit.Desktop.UI;

/// <summary>
/// Rounded rectangles, circles and pills as nine-slices of the atlas's round masks: smooth edges at
/// any size for 36 vertices, a vertical colour gradient (lighter top, darker bottom) through the
/// vertex colours, and a soft drop shadow from the blurred mask.
/// </summary>
internal sealed class ShapePainter(UIAtlas atlas)
{
    public void Draw(UISprite sprite, ScreenBox box)
    {
        var color = sprite.drawColor;
        if (color.A == 0 || box.size.X <= 0f || box.size.Y <= 0f) return;
        float radius = sprite.shape == UIShape.Circle ? box.minSide * 0.5f : sprite.cornerRadius * box.pixelScale;
        var rect = box.rect;
        if (sprite.shadow) Shadow(rect, radius, color.A / 255f);
        float g = sprite.gradient;
        Fill(rect, radius, color.Lighten(g * 0.4f), color.Shade(1f - g * 0.45f));
        if (sprite.borderWidth > 0f) Border(rect, radius, sprite.borderWidth * box.pixelScale, sprite.Tinted(sprite.borderColor));
    }

    /// <summary>A dark, blurred copy of a shape a little below it.</summary>
    public void Shadow(Rectangle r, float radius, float opacity)
    {
        float drop = Math.Clamp(r.Height * 0.08f, 3f, 9f);
        float blur = Math.Clamp(r.Height * 0.18f, 5f, 18f);
        var spread = new Rectangle(r.X - blur * 0.5f, r.Y + drop - blur * 0.3f, r.Width + blur, r.Height + blur * 0.8f);
        var shade = new Color32(0, 0, 0, (byte)(130f * opacity));
        NineSlice(spread, Math.Clamp(radius, 0f, r.Height * 0.5f) + blur, atlas.shadowMask, shade, shade);
    }

    /// <summary>A rounded rectangle from top to bottom colour; a radius of half the short side makes a pill.</summary>
    public void Fill(Rectangle r, float radius, Color32 top, Color32 bottom) =>
        NineSlice(r, radius, atlas.CornerMask(radius), top, bottom);

    /// <summary>A flat convex four-sided shape, corners in order around it.</summary>
    public void Solid(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color32 color)
    {
        // raylib culls shapes wound clockwise on screen.
        if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0f) (b, d) = (d, b);
        var uv = atlas.whiteUv;
        Begin();
        Vertex(a, uv, color);
        Vertex(b, uv, color);
        Vertex(c, uv, color);
        Vertex(d, uv, color);
        End();
    }

    /// <summary>
    /// Three columns by three rows: the corners show the mask's quarter circles, the edges stretch its
    /// rim, the middle its solid centre.
    /// </summary>
    void NineSlice(Rectangle r, float corner, Rectangle mask, Color32 top, Color32 bottom)
    {
        corner = Math.Clamp(corner, 0f, MathF.Min(r.Width, r.Height) * 0.5f);
        Span<float> xs = [r.X, r.X + corner, r.X + r.Width - corner, r.X + r.Width];
        Span<float> ys = [r.Y, r.Y + corner, r.Y + r.Height - corner, r.Y + r.Height];
        float mx = mask.X + mask.Width * 0.5f, my = mask.Y + mask.Height * 0.5f;
        Span<float> us = [mask.X, mx, mx, mask.X + mask.Width];
        Span<float> vs = [mask.Y, my, my, mask.Y + mask.Height];
        Begin();
        for (int row = 0; row < 3; row++)
        {
            if (ys[row + 1] <= ys[row]) continue;
            var c0 = top.Lerp(bottom, (ys[row] - r.Y) / r.Height);
            var c1 = top.Lerp(bottom, (ys[row + 1] - r.Y) / r.Height);
            for (int col = 0; col < 3; col++)
            {
                if (xs[col + 1] <= xs[col]) continue;
                Vertex(new(xs[col], ys[row]), atlas.Uv(us[col], vs[row]), c0);
                Vertex(new(xs[col], ys[row + 1]), atlas.Uv(us[col], vs[row + 1]), c1);
                Vertex(new(xs[col + 1], ys[row + 1]), atlas.Uv(us[col + 1], vs[row + 1]), c1);
                Vertex(new(xs[col + 1], ys[row]), atlas.Uv(us[col + 1], vs[row]), c0);
            }
        }
        End();
    }

    void Begin()
    {
        Rlgl.SetTexture(atlas.atlas.Id);
        Rlgl.Begin(DrawMode.Quads);
    }

    static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(Vector2 p, Vector2 uv, Color32 c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    static void Border(Rectangle r, float radius, float width, Color32 color)
    {
        if (color.A == 0) return;
        float shortSide = MathF.Min(r.Width, r.Height);
        float roundness = shortSide > 0f ? Math.Clamp(radius * 2f / shortSide, 0f, 1f) : 0f;
        var inner = new Rectangle(r.X + width, r.Y + width, r.Width - 2f * width, r.Height - 2f * width);
        Raylib.DrawRectangleRoundedLinesEx(inner, roundness, 12, width, color.ToRaylib());
    }
}
