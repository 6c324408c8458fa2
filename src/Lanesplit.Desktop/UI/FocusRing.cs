using Lanesplit.Platform.UI;
using Raylib_cs;

namespace Lanesplit.Desktop.UI;

/// <summary>
/// The keyboard and gamepad highlight: a bright ring just outside the focused button (a circle round a
/// round one), drawn over the whole canvas so no neighbour hides it.
/// </summary>
static class FocusRing
{
    static readonly Color Ring = new(255, 214, 64, 255);
    static readonly Color Shade = new(10, 12, 30, 200);
    const float GAP = 6f, THICKNESS = 5f;

    public static void Draw(UIRoot root)
    {
        var focused = root.GetComponent<UICamera>()?.focus.focused;
        if (focused is not { isLive: true }) return;
        var box = ScreenBox.Of(focused, root);
        float gap = GAP * root.scale, thick = THICKNESS * root.scale;
        if (focused is UISprite { shape: UIShape.Circle } && MathF.Abs(box.size.X - box.size.Y) < 1f)
        {
            float r = box.size.X * 0.5f + gap;
            Raylib.DrawRing(box.center, r + thick, r + thick * 1.8f, 0f, 360f, 48, Shade);
            Raylib.DrawRing(box.center, r, r + thick, 0f, 360f, 48, Ring);
            return;
        }
        var rect = box.rect;
        var outer = new Rectangle(rect.X - gap, rect.Y - gap, rect.Width + 2f * gap, rect.Height + 2f * gap);
        float roundness = CornerRoundness(focused, outer, root.scale);
        Raylib.DrawRectangleRoundedLinesEx(Grow(outer, thick), roundness, 12, thick * 0.8f, Shade);
        Raylib.DrawRectangleRoundedLinesEx(outer, roundness, 12, thick, Ring);
    }

    static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2f * by, r.Height + 2f * by);

    // Raylib's roundness is the corner radius over half the shorter side.
    static float CornerRoundness(UIWidget widget, Rectangle outer, float scale)
    {
        float radius = widget is UISprite sprite ? (sprite.cornerRadius + GAP) * scale : GAP * scale;
        float half = MathF.Min(outer.Width, outer.Height) * 0.5f;
        return half <= 0f ? 0f : Math.Clamp(radius / half, 0f, 1f);
    }
}
