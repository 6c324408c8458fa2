/*
 * Checks that a material's transparent flag and its blend mode agree: setting the flag selects
 * Alpha, and clearing it turns only Alpha back into Opaque.
 */
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Platform.Tests.Rendering;

public class MaterialBlendTests
{
    [Theory]
    // blend before, transparent set to → blend after
    [InlineData(BlendMode.Opaque, true, BlendMode.Alpha)]
    [InlineData(BlendMode.Multiply, true, BlendMode.Alpha)]
    [InlineData(BlendMode.Alpha, false, BlendMode.Opaque)]
    [InlineData(BlendMode.Multiply, false, BlendMode.Multiply)]
    [InlineData(BlendMode.Opaque, false, BlendMode.Opaque)]
    public void TheTransparentFlag_IsTheAlphaBlend(BlendMode before, bool transparent, BlendMode after)
    {
        // Order matters: the initializer assigns blend first, so the flag acts on the mode under
        // test. Swapped, blend would have the last word.
        var material = new Material { blend = before, transparent = transparent };
        Assert.Equal(after, material.blend);
        Assert.Equal(after == BlendMode.Alpha, material.transparent);
    }

    [Fact]
    public void A_copy_blends_like_its_source() =>
        Assert.Equal(BlendMode.Multiply, new Material(new Material { blend = BlendMode.Multiply }).blend);
}
