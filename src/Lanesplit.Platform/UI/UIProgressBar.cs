using Lanesplit.Platform.Core;
using Lanesplit.Platform.Nodes;
namespace Lanesplit.Platform.UI;

/// <summary>
/// A horizontal bar on the node of its track widget: the foreground (a child widget) is stretched to
/// the value from the track's left edge, keeping its own height, and the optional thumb (a child
/// node) sits at the fill's end.
/// </summary>
public class UIProgressBar : Component
{
    float _value;
    public UIWidget? foreground;
    public SceneNode? thumb;
    /// <summary>Gap between the track's ends and the fill, in points.</summary>
    public float inset;
    [field: NotCloned] public event Action? onChange;

    /// <summary>0..1; setting it moves the fill and raises <see cref="onChange"/> when it changed.</summary>
    public float value
    {
        get => _value;
        set
        {
            float v = MathEx.Clamp01(value);
            if (v == _value) return;
            _value = v;
            Refresh();
            onChange?.Invoke();
        }
    }

    /// <summary>Re-places the fill and thumb (after the track was resized).</summary>
    public void Refresh()
    {
        var track = GetComponent<UIWidget>();
        if (track == null) return;
        float left = track.localMin.X + inset;
        float width = InnerWidth(track);
        float y = track.localCenter.Y;
        if (foreground != null)
        {
            foreground.pivot = new(0f, 0.5f);
            foreground.size = new(_value * width, foreground.size.Y);
            foreground.node.localPosition = new(left, y, foreground.node.localPosition.Z);
        }
        if (thumb != null) thumb.localPosition = new(left + _value * width, y, thumb.localPosition.Z);
    }

    protected internal override void BecameLive() => Refresh();

    /// <summary>The value whose fill ends at this canvas point's x.</summary>
    internal float ValueAt(System.Numerics.Vector2 canvasPoint)
    {
        var track = GetComponent<UIWidget>();
        if (track == null || !track.ToLocal(canvasPoint, out var local)) return _value;
        float width = InnerWidth(track);
        return width <= 0f ? _value : (local.X - track.localMin.X - inset) / width;
    }

    float InnerWidth(UIWidget track) => Math.Max(0f, track.size.X - 2f * inset);
}
