/*
 * Checks the clipping, byte layout and size limits of TextureData and the arithmetic of Color32,
 * on images small enough to work out by hand.
 */
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Platform.Tests.Rendering;

public class TextureDataTests
{
    [Fact]
    public void Fill_rect_paints_only_inside_the_image()
    {
        var white = Color32.White;
        var red = Color32.Hex(0xff0000);
        var texture = new TextureData(4, 3, white);

        // Covers columns 2 to 6 and rows -1 to 0; clipped to the 4 by 3 image, that leaves pixels
        // (2, 0) and (3, 0).
        texture.FillRect(2, -1, 5, 2, red);

        Assert.Equal(red, texture[3, 0]);
        Assert.Equal(red, texture[2, 0]);
        Assert.Equal(white, texture[1, 0]);
        Assert.Equal(white, texture[3, 1]);
    }

    [Fact]
    public void Bytes_run_row_by_row_in_rgba_order()
    {
        var texture = new TextureData(2, 2, Color32.Black);
        texture[1, 0] = new Color32(10, 20, 30, 40);
        var bytes = texture.ToBytes();
        Assert.Equal(16, bytes.Length);
        // Pixel (1, 0) is the second in its row at four bytes a pixel, so it fills bytes 4 to 7.
        Assert.Equal([10, 20, 30, 40], bytes[4..8]);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, -2)]
    public void Empty_sizes_are_refused(int width, int height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new TextureData(width, height, Color32.White));

    [Fact]
    public void Shading_a_colour_clamps_each_channel()
    {
        var c = new Color32(100, 200, 10, 77);
        // 200 * 1.5 is 300 and stops at 255; alpha stays 77, unscaled.
        Assert.Equal(new Color32(150, 255, 15, 77), c.Shade(1.5f));
        Assert.Equal(Color32.Hex(0x102030), new Color32(0x10, 0x20, 0x30));
    }
}
