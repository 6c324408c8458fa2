using System.Numerics;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Nodes;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Platform.UI;

/// <summary>
/// The UI canvas: a virtual screen of <see cref="designSize"/> points scaled to fit the window whole,
/// so on a wider or taller window the canvas grows along that side and anchored nodes move to the
/// real edges. Canvas origin is the window centre, y up. Every UI node lives below this node.
/// </summary>
public sealed class UIRoot : Component, ILiveListMember
{
    public Vector2 designSize = new(1280, 720);
    [NotCloned] int _liveIndex = -1;

    int ILiveListMember.liveIndex { get => _liveIndex; set => _liveIndex = value; }

    [field: NotCloned] public Vector2 windowSize { get; private set; } = new(1280, 720);
    /// <summary>Window pixels per canvas point.</summary>
    [field: NotCloned] public float scale { get; private set; } = 1f;
    /// <summary>The canvas as large as the window shows it, in points (at least the design size).</summary>
    [field: NotCloned] public Vector2 canvasSize { get; private set; } = new(1280, 720);

    readonly UILayoutPass pass = new();

    /// <summary>Live widgets in draw order, from the last <see cref="Layout"/>.</summary>
    public IReadOnlyList<UIWidget> drawList => pass.widgets;

    // Live canvases are listed for the host, so it draws them without walking the node tree.
    protected internal override void BecameLive() => engine.uiRoots.Add(this);
    protected internal override void BecameIdle() => engine.uiRoots.Remove(this);

    /// <summary>A root node with a canvas and a UI camera, in the running scene.</summary>
    public static UIRoot Create(string name = "UI Root")
    {
        var node = new SceneNode(name);
        var root = node.AddComponent<UIRoot>();
        node.AddComponent<UICamera>();
        return root;
    }

    /// <summary>Fits the canvas to a window and places every live widget.</summary>
    public void Layout(Vector2 window)
    {
        if (window.X <= 0f || window.Y <= 0f) window = designSize;
        windowSize = window;
        scale = MathF.Min(window.X / designSize.X, window.Y / designSize.Y);
        canvasSize = window / scale;
        pass.Run(node, canvasSize);
    }

    public Vector2 ScreenToCanvas(Vector2 pixel) =>
        new((pixel.X - windowSize.X * 0.5f) / scale, (windowSize.Y * 0.5f - pixel.Y) / scale);

    public Vector2 CanvasToScreen(Vector2 point) =>
        new(windowSize.X * 0.5f + point.X * scale, windowSize.Y * 0.5f - point.Y * scale);

    /// <summary>The top-most widget with a hit area under a canvas point, from the last layout.</summary>
    public UIWidget? HitTest(Vector2 canvasPoint)
    {
        var list = pass.widgets;
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i].hitArea && list[i].Contains(canvasPoint)) return list[i];
        return null;
    }
}
