using System.Numerics;

namespace Lanesplit.Platform.UI;

public enum UIAnchorSide { Center, Left, Right, Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight }

/// <summary>
/// Pins a node to an edge or corner of the canvas: the node's local position becomes an offset from
/// that point (for example (40, -40) from the top-left corner), so the node stays at its edge on any
/// window shape. The shift is made in the parent's space, so anchor nodes placed near the UI root.
/// </summary>
public sealed class UIAnchor : Component
{
    public UIAnchorSide side;

    /// <summary>The move from the canvas centre to the anchored point.</summary>
    public Vector2 Shift(Vector2 canvasSize) => Direction(side) * canvasSize * 0.5f;

    static Vector2 Direction(UIAnchorSide s) => s switch
    {
        UIAnchorSide.Left => new(-1, 0),
        UIAnchorSide.Right => new(1, 0),
        UIAnchorSide.Top => new(0, 1),
        UIAnchorSide.Bottom => new(0, -1),
        UIAnchorSide.TopLeft => new(-1, 1),
        UIAnchorSide.TopRight => new(1, 1),
        UIAnchorSide.BottomLeft => new(-1, -1),
        UIAnchorSide.BottomRight => new(1, -1),
        _ => Vector2.Zero,
    };
}
