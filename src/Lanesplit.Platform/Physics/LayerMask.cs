namespace Lanesplit.Platform.Physics;

/// <summary>
/// Masks of node layers: bit n stands for layer n, 0 to 31. A node on a layer outside that range is in no
/// mask and pairs with nothing.
/// </summary>
public static class LayerMask
{
    public const int Everything = ~0;
    public const int Nothing = 0;
    public const int LAYER_COUNT = 32;

    /// <summary>The mask of the given layers.</summary>
    public static int Of(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int layer in layers)
        {
            CheckLayer(layer);
            mask |= 1 << layer;
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => IsLayer(layer) && (mask & (1 << layer)) != 0;

    internal static bool IsLayer(int layer) => (uint)layer < LAYER_COUNT;

    internal static void CheckLayer(int layer)
    {
        if (!IsLayer(layer)) throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31.");
    }
}
