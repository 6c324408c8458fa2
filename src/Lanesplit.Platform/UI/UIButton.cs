using System.Numerics;
using Lanesplit.Platform.Nodes;

namespace Lanesplit.Platform.UI;

public enum UIButtonState { Normal, Hover, Pressed, Disabled }

/// <summary>
/// A button on the node of a widget whose hit area it uses: the UI camera raises its press, release and
/// click events. Switching the hit area off disables the button (touches pass through to what is
/// below) and shows its disabled look. Looks tint and scale the button's whole subtree.
/// </summary>
public class UIButton : Component
{
    public Vector4 hoverTint = new(1.1f, 1.1f, 1.1f, 1f);
    public Vector4 pressedTint = new(0.82f, 0.82f, 0.82f, 1f);
    public Vector4 disabledTint = new(0.55f, 0.55f, 0.58f, 0.6f);
    public float hoverScale = 1.04f;
    public float pressedScale = 0.93f;

    // Handlers belong to whoever wired them; a template copy is wired by the code that makes it.
    [field: NotCloned] public event Action? onPress;
    [field: NotCloned] public event Action? onRelease;
    [field: NotCloned] public event Action? onClick;

    [NotCloned] internal bool isHovered;
    [NotCloned] internal bool isPressedOver;
    /// <summary>The keyboard and gamepad focus is on it (the host draws its ring).</summary>
    [field: NotCloned] public bool isFocused { get; internal set; }

    /// <summary>The hit area of the widget on this node.</summary>
    public bool isEnabled
    {
        get => GetComponent<UIWidget>()?.hitArea ?? false;
        set
        {
            var widget = GetComponent<UIWidget>() ?? throw new InvalidOperationException($"Button '{node.name}' has no widget for its hit area.");
            widget.hitArea = value;
        }
    }

    public UIButtonState state =>
        !isEnabled ? UIButtonState.Disabled :
        isPressedOver ? UIButtonState.Pressed :
        isHovered ? UIButtonState.Hover : UIButtonState.Normal;

    internal Vector4 lookTint => state switch
    {
        UIButtonState.Disabled => disabledTint,
        UIButtonState.Pressed => pressedTint,
        UIButtonState.Hover => hoverTint,
        _ => Vector4.One,
    };

    internal float lookScale => state switch
    {
        UIButtonState.Pressed => pressedScale,
        UIButtonState.Hover => hoverScale,
        _ => 1f,
    };

    internal void RaisePress() => onPress?.Invoke();
    internal void RaiseRelease() => onRelease?.Invoke();
    internal virtual void RaiseClick() => onClick?.Invoke();
}
