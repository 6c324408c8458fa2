using System.Numerics;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Nodes;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Platform.UI;

/// <summary>
/// A rectangle on the UI canvas. The plain widget draws nothing: it serves as an invisible touch zone
/// or as the box of a group. Sprites and labels derive from it. Canvas units are points of the virtual
/// canvas, origin at the centre, y up; the rectangle sits around the node's position by its pivot.
/// </summary>
public class UIWidget : Component
{
    public Vector2 size;
    /// <summary>Where the node's position lies within the rectangle: (0,0) bottom-left, (1,1) top-right.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);
    /// <summary>Draw order among widgets of the same panel group; higher draws later, on top.</summary>
    public int depth;
    public Color32 color = Color32.White;
    /// <summary>Whether touches can hit this widget (a button's or slider's hit area, or a blocker).</summary>
    public bool hitArea;

    /// <summary>Node-to-canvas transform from the last layout pass.</summary>
    [field: NotCloned] public Matrix3x2 canvasMatrix { get; internal set; } = Matrix3x2.Identity;
    /// <summary>Colour multiplier from the last layout pass: panel opacities and button looks above.</summary>
    [field: NotCloned] public Vector4 tint { get; internal set; } = Vector4.One;
    [NotCloned] internal int groupDepth;
    [NotCloned] internal int treeOrder;

    /// <summary>The colour to draw with: own colour times the tint, alpha included.</summary>
    public Color32 drawColor => Tinted(color);

    public Color32 Tinted(Color32 c)
    {
        var v = c.ToVector4() * tint * 255f;
        return new Color32(Channel(v.X), Channel(v.Y), Channel(v.Z), Channel(v.W));
    }

    /// <summary>Corner of the rectangle in node space (bottom-left).</summary>
    public Vector2 localMin => -pivot * size;

    /// <summary>Centre of the rectangle in node space.</summary>
    public Vector2 localCenter => (new Vector2(0.5f) - pivot) * size;

    /// <summary>The rectangle on the canvas after the last layout: centre, scaled size, rotation.</summary>
    public UIBox canvasBox
    {
        get
        {
            var m = canvasMatrix;
            var sx = new Vector2(m.M11, m.M12).Length();
            var sy = new Vector2(m.M21, m.M22).Length();
            float angle = MathF.Atan2(m.M12, m.M11) * MathEx.Rad2Deg;
            return new UIBox(Vector2.Transform(localCenter, m), size * new Vector2(sx, sy), angle, sy);
        }
    }

    /// <summary>Canvas point to node space; false when the node is scaled to nothing.</summary>
    public bool ToLocal(Vector2 canvasPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(canvasMatrix, out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(canvasPoint, inverse);
        return true;
    }

    public bool Contains(Vector2 canvasPoint)
    {
        if (!ToLocal(canvasPoint, out var p)) return false;
        var min = localMin;
        var max = min + size;
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
    }

    static byte Channel(float v) => (byte)Math.Clamp(MathF.Round(v), 0f, 255f);
}

/// <summary>A widget's rectangle on the canvas: centre, size, rotation in degrees (anticlockwise), scale of its height.</summary>
public readonly record struct UIBox(Vector2 center, Vector2 size, float angle, float scale);
