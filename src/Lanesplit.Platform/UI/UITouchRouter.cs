using System.Numerics;
using Lanesplit.Platform.Input;

namespace Lanesplit.Platform.UI;

/// <summary>
/// Follows each finger from the widget it pressed to where it lifts: a press raises the pressed
/// button's press event, a lift its release, and a lift over the same hit area its click. A finger
/// that starts on a slider drags it. Which buttons look pressed or hovered is refreshed each frame.
/// </summary>
internal sealed class UITouchRouter
{
    struct Finger
    {
        public int id;
        public UIWidget? pressed;
        public UIWidget? over;
        public Vector2 pixel;
    }

    readonly List<Finger> fingers = new();
    readonly List<UIButton> looked = new();

    public int fingerCount => fingers.Count;

    /// <summary>Routes one touch; returns the button it clicked, if any.</summary>
    public UIButton? Route(UIRoot root, Touch touch, bool multiTouch)
    {
        int i = IndexOf(touch.fingerId);
        switch (touch.phase)
        {
            case TouchPhase.Began:
                if (i >= 0) Lift(root, i, touch.position, completed: false); // its end was never reported
                Begin(root, touch, multiTouch);
                return null;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                if (i >= 0) Move(root, i, touch.position);
                return null;
            default:
                return i >= 0 ? Lift(root, i, touch.position, touch.phase == TouchPhase.Ended) : null;
        }
    }

    /// <summary>Where a held finger last was, in window pixels.</summary>
    public bool TryGetPosition(int fingerId, out Vector2 pixel)
    {
        int i = IndexOf(fingerId);
        pixel = i >= 0 ? fingers[i].pixel : default;
        return i >= 0;
    }

    public void CancelAll(UIRoot root)
    {
        while (fingers.Count > 0) Lift(root, fingers.Count - 1, fingers[^1].pixel, completed: false);
    }

    void Begin(UIRoot root, Touch touch, bool multiTouch)
    {
        if (!multiTouch && fingers.Count > 0) return; // single touch: later fingers are ignored
        var point = root.ScreenToCanvas(touch.position);
        var hit = root.HitTest(point);
        fingers.Add(new Finger { id = touch.fingerId, pressed = hit, over = hit, pixel = touch.position });
        if (hit == null) return;
        var button = hit.GetComponent<UIButton>();
        if (button != null) UICamera.Raise(button, UIButtonEvent.Press);
        hit.GetComponentInParent<UISlider>()?.DragTo(point);
    }

    void Move(UIRoot root, int i, Vector2 pixel)
    {
        var f = fingers[i];
        var point = root.ScreenToCanvas(pixel);
        f.over = root.HitTest(point);
        f.pixel = pixel;
        fingers[i] = f;
        if (f.pressed is { isLive: true }) f.pressed.GetComponentInParent<UISlider>()?.DragTo(point);
    }

    UIButton? Lift(UIRoot root, int i, Vector2 pixel, bool completed)
    {
        var f = fingers[i];
        fingers.RemoveAt(i);
        var button = f.pressed?.GetComponent<UIButton>();
        if (button == null || !button.isLive) return null;
        UICamera.Raise(button, UIButtonEvent.Release);
        if (!completed || !button.isEnabled) return null;
        if (root.HitTest(root.ScreenToCanvas(pixel)) != f.pressed) return null;
        UICamera.Raise(button, UIButtonEvent.Click);
        return button;
    }

    /// <summary>Marks the buttons held under a finger as pressed and the one under the mouse as hovered.</summary>
    public void RefreshLooks(UIRoot root, Vector2? mousePixel)
    {
        for (int i = 0; i < looked.Count; i++) looked[i].isHovered = looked[i].isPressedOver = false;
        looked.Clear();
        for (int i = 0; i < fingers.Count; i++)
        {
            var f = fingers[i];
            if (f.pressed == null || f.over != f.pressed) continue;
            var button = f.pressed.GetComponent<UIButton>();
            if (button == null) continue;
            button.isPressedOver = true;
            looked.Add(button);
        }
        if (mousePixel is not { } mouse) return;
        var hovered = root.HitTest(root.ScreenToCanvas(mouse))?.GetComponent<UIButton>();
        if (hovered == null) return;
        hovered.isHovered = true;
        looked.Add(hovered);
    }

    int IndexOf(int fingerId)
    {
        for (int i = 0; i < fingers.Count; i++)
            if (fingers[i].id == fingerId) return i;
        return -1;
    }
}
