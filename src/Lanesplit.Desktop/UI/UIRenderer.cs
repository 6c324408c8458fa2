using Lanesplit.Platform.UI;
using Raylib_cs;

namespace Lanesplit.Desktop.UI;

/// <summary>
/// Draws a UI canvas over the frame: the host calls <see cref="Draw"/> inside its drawing pass, after
/// the 3D scene. Fonts are loaded once with <see cref="LoadFonts"/> (needs the window) and freed with
/// <see cref="Unload"/> before the window closes.
/// </summary>
public sealed class UIRenderer : IDisposable
{
    readonly UIFonts fonts = new();
    readonly TextPainter text;
    readonly ShapePainter shapes;

    public UIRenderer()
    {
        text = new TextPainter(fonts);
        shapes = new ShapePainter(fonts.atlas);
    }

    public void LoadFonts() => fonts.Load();

    public void Unload() => fonts.Unload();

    public void Dispose() => Unload();

    /// <summary>Lays the canvas out for the window and draws every live widget in draw order, then the focus ring.</summary>
    public void Draw(UIRoot root, int windowWidth, int windowHeight)
    {
        if (!fonts.isLoaded) fonts.Load();
        root.Layout(new System.Numerics.Vector2(windowWidth, windowHeight));
        var list = root.drawList;
        for (int i = 0; i < list.Count; i++) DrawWidget(list[i], ScreenBox.Of(list[i], root));
        FocusRing.Draw(root);
    }

    void DrawWidget(UIWidget widget, ScreenBox box)
    {
        if (widget.drawColor.A == 0 || widget is not (UISprite or UILabel)) return;
        if (!box.isTurned)
        {
            Paint(widget, box);
            return;
        }
        // Turned widgets draw around the origin inside a turned frame.
        Rlgl.PushMatrix();
        Rlgl.Translatef(box.center.X, box.center.Y, 0f);
        Rlgl.Rotatef(box.angle, 0f, 0f, 1f);
        Paint(widget, box with { center = System.Numerics.Vector2.Zero });
        Rlgl.PopMatrix();
    }

    void Paint(UIWidget widget, ScreenBox box)
    {
        switch (widget)
        {
            case UISprite { shape: UIShape.Icon } icon: IconPainter.Draw(icon, box, shapes); break;
            case UISprite sprite: shapes.Draw(sprite, box); break;
            case UILabel label: text.Draw(label, box); break;
        }
    }
}
