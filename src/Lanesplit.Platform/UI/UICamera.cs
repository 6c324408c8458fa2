using System.Numerics;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Input;

namespace Lanesplit.Platform.UI;

internal enum UIButtonEvent { Press, Release, Click }

/// <summary>
/// Routes this frame's touches to the UI under the <see cref="UIRoot"/> on its node: each touch goes
/// to the top-most widget with a hit area, in draw order. While a button's event runs,
/// <see cref="currentButton"/> names it. With <see cref="allowMultiTouch"/> off only the first finger
/// down is followed until it lifts.
/// </summary>
public sealed class UICamera : Behaviour
{
    /// <summary>The finger id <see cref="Click"/> uses.</summary>
    public const int SCRIPTED_FINGER = -1000;

    public bool allowMultiTouch;
    /// <summary>Overrides the host's pointer for hover looks (window pixels); null follows the host.</summary>
    public Vector2? mousePosition;

    readonly UITouchRouter router = new();
    /// <summary>The keyboard and gamepad focus on this canvas; whoever reads the keys moves it.</summary>
    public readonly UIFocus focus = new();
    static UIButton? current;

    static UICamera() => StaticResets.Register(static () => current = null);

    /// <summary>The button whose press, release or click is being raised; null outside those events.</summary>
    public static UIButton? currentButton => current;

    UIRoot root => GetComponent<UIRoot>() ?? throw new InvalidOperationException($"UICamera on '{node.name}' needs a UIRoot on the same node.");

    public int heldFingerCount => router.fingerCount;

    protected internal override void Update()
    {
        var canvas = root;
        canvas.Layout(engine.input.screenSize);
        var touches = engine.input.Touches;
        for (int i = 0; i < touches.Count; i++) router.Route(canvas, touches[i], allowMultiTouch);
        router.RefreshLooks(canvas, mousePosition ?? engine.input.pointerPosition);
        focus.Refresh(canvas);
    }

    protected internal override void BecameIdle()
    {
        router.CancelAll(root);
        base.BecameIdle();
    }

    /// <summary>
    /// Puts a finger down at the centre of a shown button, through the same hit test as a real touch
    /// (whatever lies on top there gets it). For tests and for keys that stand for on-screen buttons.
    /// </summary>
    public bool Press(UIButton button, int fingerId)
    {
        var widget = button.GetComponent<UIWidget>();
        if (widget == null || !widget.isLive || !isLive) return false;
        var canvas = root;
        canvas.Layout(engine.input.screenSize);
        var pixel = canvas.CanvasToScreen(widget.canvasBox.center);
        router.Route(canvas, new Touch(fingerId, TouchPhase.Began, pixel), allowMultiTouch);
        return true;
    }

    /// <summary>Lifts a finger put down by <see cref="Press"/> where it is; returns the button it clicked.</summary>
    public UIButton? Release(int fingerId)
    {
        if (!router.TryGetPosition(fingerId, out var pixel)) return null;
        var canvas = root;
        canvas.Layout(engine.input.screenSize);
        return router.Route(canvas, new Touch(fingerId, TouchPhase.Ended, pixel), allowMultiTouch);
    }

    /// <summary>Presses and releases at the button's centre; true when that button got the click.</summary>
    public static bool Click(UIButton button)
    {
        var camera = button.GetComponentInParent<UICamera>();
        if (camera == null || !camera.Press(button, SCRIPTED_FINGER)) return false;
        return camera.Release(SCRIPTED_FINGER) == button;
    }

    internal static void Raise(UIButton button, UIButtonEvent e)
    {
        var outer = current; // a handler may click another button
        current = button;
        try
        {
            if (e == UIButtonEvent.Press) button.RaisePress();
            else if (e == UIButtonEvent.Release) button.RaiseRelease();
            else button.RaiseClick();
        }
        finally
        {
            current = outer;
        }
    }
}
