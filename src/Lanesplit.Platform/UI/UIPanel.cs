using Lanesplit.Platform.Core;
namespace Lanesplit.Platform.UI;

/// <summary>
/// Groups a subtree: its opacity multiplies into every widget below it (nested panels multiply), and
/// its depth lifts the whole group in the draw order, so a pop-up drawn over the HUD stays on top
/// whatever the depths inside either.
/// </summary>
public sealed class UIPanel : Component
{
    float _alpha = 1f;

    /// <summary>Opacity of the subtree, 0..1.</summary>
    public float alpha
    {
        get => _alpha;
        set => _alpha = MathEx.Clamp01(value);
    }

    /// <summary>Added to the depth of the enclosing panel group.</summary>
    public int depth;
}
