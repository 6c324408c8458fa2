using System.Numerics;

namespace Lanesplit.Platform.UI;

/// <summary>
/// The keyboard and gamepad focus of one canvas: a button or slider the player can reach, that is one
/// shown, switched on, on the canvas and not covered by anything that takes touches (the same test a
/// click at its centre makes). A focus that is no longer reachable moves to the top-most reachable
/// default button, else to the first reachable one in reading order. Arrows move it to the nearest
/// reachable one in their direction; on a slider Left and Right step the value instead.
/// </summary>
public sealed class UIFocus
{
    /// <summary>How far an arrow steps a slider.</summary>
    public const float SLIDER_STEP = 0.1f;
    /// <summary>Sideways offset weighs this much more than distance along the arrow, so a row beats a diagonal.</summary>
    const float ACROSS_WEIGHT = 2f;

    readonly List<UIWidget> reachable = new();
    bool _isActive = true;

    /// <summary>The focused button's or slider's widget; null while nothing can take the focus.</summary>
    public UIWidget? focused { get; private set; }

    /// <summary>Off while the keys drive something else (a ride); an inactive focus holds nothing.</summary>
    public bool isActive
    {
        get => _isActive;
        set
        {
            _isActive = value;
            if (!value) Set(null);
        }
    }

    /// <summary>Keeps a reachable focus, else puts it on the screen's default button. Needs a fresh layout.</summary>
    public void Refresh(UIRoot root)
    {
        if (!isActive) return;
        if (focused != null && IsReachable(root, focused)) return;
        Set(Default(root));
    }

    /// <summary>Moves the focus along an arrow (canvas directions, y up); a slider's value steps sideways instead.</summary>
    public void Move(UIRoot root, Vector2 direction)
    {
        Refresh(root);
        if (focused == null) return;
        var slider = focused.GetComponent<UISlider>();
        if (slider != null && direction.Y == 0f)
        {
            slider.value += MathF.Sign(direction.X) * SLIDER_STEP;
            return;
        }
        var next = Nearest(root, focused.canvasBox.center, Vector2.Normalize(direction));
        if (next != null) Set(next);
    }

    /// <summary>The next reachable one in reading order (Tab), round to the first.</summary>
    public void Next(UIRoot root)
    {
        Refresh(root);
        if (focused == null) return;
        CollectReachable(root);
        reachable.Sort(ReadingOrder);
        int i = reachable.IndexOf(focused);
        Set(reachable[(i + 1) % reachable.Count]);
    }

    /// <summary>Clicks the focused button through the UI camera; false when no button has the focus.</summary>
    public bool Press(UIRoot root)
    {
        Refresh(root);
        var button = focused?.GetComponent<UIButton>();
        return button != null && UICamera.Click(button);
    }

    /// <summary>Puts the focus on a button or slider, when it is reachable.</summary>
    public bool Focus(UIRoot root, UIWidget widget)
    {
        if (!isActive || !IsReachable(root, widget)) return false;
        Set(widget);
        return true;
    }

    void Set(UIWidget? widget)
    {
        if (focused?.GetComponent<UIButton>() is { } old) old.isFocused = false;
        focused = widget;
        if (widget?.GetComponent<UIButton>() is { } now) now.isFocused = true;
    }

    UIWidget? Default(UIRoot root)
    {
        CollectReachable(root);
        if (reachable.Count == 0) return null;
        for (int i = reachable.Count - 1; i >= 0; i--)
            if (reachable[i].GetComponent<UIDefaultButton>() != null) return reachable[i];
        reachable.Sort(ReadingOrder);
        return reachable[0];
    }

    UIWidget? Nearest(UIRoot root, Vector2 from, Vector2 direction)
    {
        CollectReachable(root);
        UIWidget? best = null;
        float bestScore = float.MaxValue;
        foreach (var w in reachable)
        {
            var d = w.canvasBox.center - from;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = along + ACROSS_WEIGHT * across;
            if (score < bestScore) (best, bestScore) = (w, score);
        }
        return best;
    }

    /// <summary>The reachable buttons and sliders, in draw order.</summary>
    void CollectReachable(UIRoot root)
    {
        reachable.Clear();
        var list = root.drawList;
        for (int i = 0; i < list.Count; i++)
            if (IsFocusable(list[i]) && IsReachable(root, list[i])) reachable.Add(list[i]);
    }

    static bool IsFocusable(UIWidget w) => w.GetComponent<UIButton>() != null || w.GetComponent<UISlider>() != null;

    static bool IsReachable(UIRoot root, UIWidget w)
    {
        if (!w.isLive || !w.hitArea || w.tint.W <= 0.01f) return false;
        var center = w.canvasBox.center;
        var half = root.canvasSize * 0.5f;
        if (MathF.Abs(center.X) > half.X || MathF.Abs(center.Y) > half.Y) return false;
        var hit = root.HitTest(center);
        if (hit == w) return true;
        // A slider's thumb sits on its own track.
        var slider = w.GetComponent<UISlider>();
        return slider != null && hit?.GetComponentInParent<UISlider>() == slider;
    }

    // Top to bottom (y up), then left to right; rows within a few points count as one.
    static int ReadingOrder(UIWidget a, UIWidget b)
    {
        var pa = a.canvasBox.center;
        var pb = b.canvasBox.center;
        if (MathF.Abs(pa.Y - pb.Y) > 8f) return pb.Y.CompareTo(pa.Y);
        return pa.X.CompareTo(pb.X);
    }
}
