using System.Numerics;
using Lanesplit.Platform.UI;
using Raylib_cs;

namespace Lanesplit.Desktop.UI;

/// <summary>A widget's box in window pixels: centre, size, clockwise turn in degrees, pixels per canvas point.</summary>
internal readonly record struct ScreenBox(Vector2 center, Vector2 size, float angle, float pixelScale)
{
    public static ScreenBox Of(UIWidget widget, UIRoot root)
    {
        var box = widget.canvasBox;
        // The canvas turns anticlockwise with y up; the window's y runs down.
        return new ScreenBox(root.CanvasToScreen(box.center), box.size * root.scale, -box.angle, box.scale * root.scale);
    }

    public bool isTurned => MathF.Abs(angle) > 0.01f;

    public Rectangle rect => new(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, size.X, size.Y);

    public float left => center.X - size.X * 0.5f;
    public float right => center.X + size.X * 0.5f;
    public float minSide => MathF.Min(size.X, size.Y);
}
