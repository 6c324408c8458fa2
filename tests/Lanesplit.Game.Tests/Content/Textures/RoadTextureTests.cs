/*
 * Checks the generated road tile pixel by pixel. Columns run across the road and are found from a
 * world x through RoadTexture.Column; rows run along it. Two colour tests sort pixels into paint
 * and asphalt, and each case scans a column over the full height of the tile.
 */
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Textures;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Tests.Content.Textures;

public class RoadTextureTests
{
    static readonly TextureData Road = RoadTexture.Texture;
    const int DASH_ROWS = (int)(RoadTexture.DASH_LENGTH * RoadTexture.PIXELS_PER_UNIT);

    /// <summary>
    /// The channel sum can reach 765, and a grey of 150 per channel gives exactly 450, which does
    /// not count as paint. White and bright yellow both can, so IsYellow tells them apart by its
    /// low blue.
    /// </summary>
    static bool IsLine(Color32 c) => c.R + c.G + c.B > 450;
    static bool IsYellow(Color32 c) => c.R > 200 && c.G > 150 && c.B < 100;

    [Fact]
    public void One_tile_spans_the_paved_width_and_one_tile_length()
    {
        Assert.Equal(RoadTexture.WIDTH, Road.Width);
        Assert.Equal(RoadTexture.HEIGHT, Road.Height);
        Assert.Equal(2 * RoadLayout.PAVED_HALF_WIDTH * RoadTexture.PIXELS_PER_UNIT, Road.Width);
        Assert.Equal(RoadLayout.TEXTURE_TILE_LENGTH * RoadTexture.PIXELS_PER_UNIT, Road.Height);
        // The cast truncates, so a u even slightly below 1 at the paved edge would give one pixel
        // too few.
        Assert.Equal(Road.Width, (int)(RoadSurface.UOf(RoadLayout.PAVED_HALF_WIDTH) * Road.Width));
    }

    [Theory]
    [InlineData(-RoadLayout.ROAD_HALF_WIDTH)]
    [InlineData(RoadLayout.ROAD_HALF_WIDTH)]
    public void Edge_lines_are_solid_white(float x)
    {
        int column = RoadTexture.Column(x);
        for (int row = 0; row < Road.Height; row++)
        {
            Assert.True(IsLine(Road[column, row]), $"row {row}");
            Assert.False(IsYellow(Road[column, row]));
        }
    }

    [Theory]
    [InlineData(-4f)]
    [InlineData(4f)]
    public void Lane_lines_are_dashed_on_the_lane_borders(float x)
    {
        int column = RoadTexture.Column(x);
        // The comparison works both ways: rows below DASH_ROWS must be painted and the rest of the
        // tile must be bare.
        for (int row = 0; row < Road.Height; row++)
            Assert.Equal(row < DASH_ROWS, IsLine(Road[column, row]));
    }

    [Fact]
    public void The_centre_line_is_a_solid_double_yellow()
    {
        // Each yellow line starts half a gap from the centre, so this offset lands a quarter of a
        // line width inside it, clear of the edge pixels.
        float offset = RoadTexture.CENTRE_GAP * 0.5f + RoadTexture.LINE_WIDTH * 0.25f;
        for (int row = 0; row < Road.Height; row++)
        {
            Assert.True(IsYellow(Road[RoadTexture.Column(-offset), row]));
            Assert.True(IsYellow(Road[RoadTexture.Column(offset), row]));
            Assert.False(IsLine(Road[RoadTexture.Column(0f), row]), "a gap between the two lines");
        }
    }

    /// <summary>
    /// The first four positions lie two units from a lane border at -4, 0 or 4; the last two are
    /// off the middle of a lane.
    /// </summary>
    [Theory]
    [InlineData(-6f)]
    [InlineData(-2f)]
    [InlineData(2f)]
    [InlineData(6f)]
    [InlineData(-2.4f)]
    [InlineData(5.1f)]
    public void Lanes_themselves_are_plain_asphalt(float x)
    {
        int column = RoadTexture.Column(x);
        for (int row = 0; row < Road.Height; row++)
            Assert.False(IsLine(Road[column, row]), $"row {row}");
    }
}
