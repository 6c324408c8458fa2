using System.Numerics;
using Lanesplit.Platform.Rendering;
using Raylib_cs;

namespace Lanesplit.Desktop.UI;

/// <summary>
/// Drawing in an icon's own square: coordinates run from -1 to 1 across it, y down. Shapes come in the
/// icon's colour, or in its darker detail shade for cut-outs and inner lines.
/// </summary>
internal readonly struct IconFrame(Vector2 center, float half, Color32 color, ShapePainter shapes)
{
    public Color32 detail => color.Shade(0.7f);
    public Color32 main => color;

    public Vector2 P(float x, float y) => center + new Vector2(x, y) * half;
    public float L(float length) => length * half;

    /// <summary>A thick line with round ends.</summary>
    public void Bar(float x0, float y0, float x1, float y1, float thick, Color32? c = null)
    {
        var col = c ?? color;
        var a = P(x0, y0);
        var b = P(x1, y1);
        var along = b - a;
        if (along.LengthSquared() > 0f)
        {
            var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * L(thick) * 0.5f;
            shapes.Solid(a + side, b + side, b - side, a - side, col);
        }
        Round(a, L(thick) * 0.5f, col);
        Round(b, L(thick) * 0.5f, col);
    }

    public void Tri(Vector2 a, Vector2 b, Vector2 c, Color32? col = null)
    {
        // raylib fills triangles wound anticlockwise on screen.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, (col ?? color).ToRaylib());
    }

    public void Tri(float ax, float ay, float bx, float by, float cx, float cy, Color32? col = null) =>
        Tri(P(ax, ay), P(bx, by), P(cx, cy), col);

    /// <summary>A convex four-sided shape, corners in order around it.</summary>
    public void Quad(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy, Color32? col = null)
    {
        shapes.Solid(P(ax, ay), P(bx, by), P(cx, cy), P(dx, dy), col ?? color);
    }

    public void Disc(float x, float y, float r, Color32? c = null) => Round(P(x, y), L(r), c ?? color);

    public void Oval(float x, float y, float rx, float ry)
    {
        const int SEGMENTS = 24;
        var c = P(x, y);
        var previous = c + new Vector2(L(rx), 0f);
        for (int i = 1; i <= SEGMENTS; i++)
        {
            float a = i * MathF.Tau / SEGMENTS;
            var next = c + new Vector2(MathF.Cos(a) * L(rx), MathF.Sin(a) * L(ry));
            shapes.Solid(c, previous, next, next, color);
            previous = next;
        }
    }

    /// <summary>Part of a ring; angles in degrees, clockwise on screen from the right.</summary>
    public void Ring(float x, float y, float inner, float outer, float from, float to, Color32? c = null) =>
        Raylib.DrawRing(P(x, y), L(inner), L(outer), from, to, Steps(L(outer), to - from), (c ?? color).ToRaylib());

    public void Sector(float x, float y, float r, float from, float to, Color32? c = null) =>
        Raylib.DrawCircleSector(P(x, y), L(r), from, to, Steps(L(r), to - from), (c ?? color).ToRaylib());

    static void Round(Vector2 center, float r, Color32 c) =>
        Raylib.DrawCircleSector(center, r, 0f, 360f, Steps(r, 360f), c.ToRaylib());

    // Arc steps for a smooth edge at this radius in pixels, and no more.
    static int Steps(float radius, float degrees) =>
        Math.Max(2, (int)(Math.Clamp(radius * 0.6f, 8f, 36f) * MathF.Abs(degrees) / 360f));

    /// <summary>A rounded box between two corners.</summary>
    public void Box(float x0, float y0, float x1, float y1, float radius, Color32? c = null)
    {
        var a = P(x0, y0);
        var b = P(x1, y1);
        var col = c ?? color;
        shapes.Fill(new Rectangle(a.X, a.Y, b.X - a.X, b.Y - a.Y), L(radius), col, col);
    }

    /// <summary>A box turned about the icon's centre: <paramref name="from"/> to <paramref name="to"/> out along the angle.</summary>
    public void Spoke(float angle, float from, float to, float width, Color32? c = null)
    {
        var rec = new Rectangle(center.X, center.Y, L(width), L(to - from));
        Raylib.DrawRectanglePro(rec, new Vector2(L(width) * 0.5f, L(to)), angle, (c ?? color).ToRaylib());
    }
}
