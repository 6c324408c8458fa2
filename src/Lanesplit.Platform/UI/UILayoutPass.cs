using System.Numerics;

namespace Lanesplit.Platform.UI;

/// <summary>
/// One walk of the UI tree: every live widget gets its canvas transform and tint, and the list comes
/// out in draw order (panel group depth, widget depth, tree order). The UI camera runs it before it
/// routes touches and the renderer before it draws, so both see the same order.
/// </summary>
internal sealed class UILayoutPass
{
    public readonly List<UIWidget> widgets = new();
    static readonly Comparison<UIWidget> byDrawOrder = CompareDrawOrder;
    Vector2 canvasSize;
    int order;

    public void Run(SceneNode root, Vector2 canvas)
    {
        widgets.Clear();
        order = 0;
        canvasSize = canvas;
        // The root is the canvas itself: its own transform is not applied.
        Visit(root, Matrix3x2.Identity, Vector4.One, 0, isRoot: true);
        widgets.Sort(byDrawOrder);
    }

    void Visit(SceneNode node, Matrix3x2 parent, Vector4 tint, int group, bool isRoot)
    {
        if (!node.activeInHierarchy) return;
        var shift = Vector2.Zero;
        float look = 1f;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UIAnchor { isLive: true } a: shift = a.Shift(canvasSize); break;
                case UIPanel { isLive: true } p: tint.W *= p.alpha; group += p.depth; break;
                case UIButton { isLive: true } b: tint *= b.lookTint; look *= b.lookScale; break;
            }
        }
        var m = isRoot ? parent : LocalMatrix(node, shift, look) * parent;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UIWidget { isLive: true } w) Place(w, m, tint, group);
        for (int i = 0; i < node.childCount; i++) Visit(node.GetChild(i), m, tint, group, isRoot: false);
    }

    void Place(UIWidget w, Matrix3x2 m, Vector4 tint, int group)
    {
        w.canvasMatrix = m;
        w.tint = tint;
        w.groupDepth = group;
        w.treeOrder = order++;
        widgets.Add(w);
    }

    static Matrix3x2 LocalMatrix(SceneNode node, Vector2 shift, float look)
    {
        var s = node.localScale;
        var p = node.localPosition;
        var scale = Matrix3x2.CreateScale(s.X * look, s.Y * look);
        var translation = new Vector2(p.X + shift.X, p.Y + shift.Y);
        // Most widgets are not turned: scale and translation alone give the same numbers as the product.
        if (node.localRotation == Quaternion.Identity)
        {
            scale.Translation = translation;
            return scale;
        }
        // Only the turn about the screen axis matters on the canvas.
        var xAxis = Vector3.Transform(Vector3.UnitX, node.localRotation);
        float angle = MathF.Atan2(xAxis.Y, xAxis.X);
        return scale * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(translation);
    }

    static int CompareDrawOrder(UIWidget a, UIWidget b)
    {
        int c = a.groupDepth.CompareTo(b.groupDepth);
        if (c != 0) return c;
        c = a.depth.CompareTo(b.depth);
        return c != 0 ? c : a.treeOrder.CompareTo(b.treeOrder);
    }
}
