/*
 * Holds a symmetric table of layer pairs as one bit mask per layer, which Set writes in both
 * directions and Collide reads in one.
 */
namespace Lanesplit.Platform.Physics;

/// <summary>Which pairs of layers collide; every pair does until told otherwise.</summary>
internal sealed class LayerMatrix
{
    readonly int[] rows = new int[LayerMask.LAYER_COUNT];

    public LayerMatrix() => Array.Fill(rows, LayerMask.Everything);

    public void Set(int a, int b, bool collide)
    {
        LayerMask.CheckLayer(a);
        LayerMask.CheckLayer(b);
        SetBit(a, b, collide);
        SetBit(b, a, collide);
    }

    /// <summary>
    /// A layer outside 0 to 31 gives false here, where Set would throw.
    /// </summary>
    public bool Collide(int a, int b) => LayerMask.IsLayer(a) && LayerMask.Contains(rows[a], b);

    void SetBit(int row, int column, bool on)
    {
        if (on) rows[row] |= 1 << column;
        else rows[row] &= ~(1 << column);
    }
}
