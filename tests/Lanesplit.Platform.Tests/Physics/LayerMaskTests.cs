/*
 * Checks how layer masks are built from layer numbers and queried.
 */
using Lanesplit.Platform.Physics;

namespace Lanesplit.Platform.Tests.Physics;

public class LayerMaskTests
{
    [Fact]
    public void Of_sets_the_bit_of_each_layer()
    {
        Assert.Equal(0b1001, LayerMask.Of(0, 3));
        // Layer 31 is the sign bit, so its mask is negative.
        Assert.Equal(int.MinValue, LayerMask.Of(31));
        Assert.Equal(LayerMask.Nothing, LayerMask.Of());
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.Of(32));
    }

    /// <summary>
    /// C# shifts an int by the count modulo 32, so a bare shift would take layer 32 for 0 and -1
    /// for 31.
    /// </summary>
    [Theory]
    [InlineData(LayerMask.Everything, 31, true)]
    [InlineData(LayerMask.Nothing, 0, false)]
    [InlineData(0b1000, 3, true)]
    [InlineData(0b1000, 2, false)]
    [InlineData(LayerMask.Everything, 32, false)]
    [InlineData(LayerMask.Everything, -1, false)]
    public void Contains_tells_whether_the_layer_is_in_the_mask(int mask, int layer, bool expected) =>
        Assert.Equal(expected, LayerMask.Contains(mask, layer));
}
