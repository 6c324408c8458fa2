/*
 * Samples chosen pixels of the window facade and the road sign and compares them with the
 * constants and rules that their texture classes publish. The facade is read once per grid cell,
 * the sign at a few points and by counting colours.
 */
using Lanesplit.Game.Content.Textures;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Tests.Content.Textures;

public class SmallTextureTests
{
    static int Brightness(Color32 c) => c.R + c.G + c.B;

    [Fact]
    public void The_facade_has_lit_and_dark_windows_where_it_says()
    {
        var t = WindowsTexture.Texture;
        Assert.Equal((WindowsTexture.SIZE, WindowsTexture.SIZE), (t.Width, t.Height));
        int cell = WindowsTexture.SIZE / WindowsTexture.GRID;
        int lit = 0;
        for (int row = 0; row < WindowsTexture.GRID; row++)
        {
            for (int column = 0; column < WindowsTexture.GRID; column++)
            {
                // The middle of the cell is read so that the wall around a window does not affect
                // the result.
                var centre = t[column * cell + cell / 2, row * cell + cell / 2];
                Assert.Equal(WindowsTexture.IsLit(column, row), Brightness(centre) > 400);
                if (WindowsTexture.IsLit(column, row)) lit++;
            }
        }
        // The loop would also pass if every window were lit or every one dark, so at least one of
        // each is required.
        Assert.InRange(lit, 1, WindowsTexture.GRID * WindowsTexture.GRID - 1);
        Assert.Equal(WindowsTexture.Wall, t[0, 0]);
    }

    [Fact]
    public void The_road_sign_is_a_bordered_green_board_with_white_marks()
    {
        var t = RoadSignTexture.Texture;
        Assert.Equal((RoadSignTexture.WIDTH, RoadSignTexture.HEIGHT), (t.Width, t.Height));
        Assert.Equal(RoadSignTexture.Ink, t[0, 0]);
        Assert.Equal(RoadSignTexture.Ink, t[t.Width - 1, t.Height / 2]);
        // Board colour at column 8 limits the left border to eight pixels at this height.
        Assert.Equal(RoadSignTexture.Board, t[8, t.Height / 2]);
        int ink = t.Pixels.Count(p => p == RoadSignTexture.Ink), board = t.Pixels.Count(p => p == RoadSignTexture.Board);
        // One ring of border pixels is about 2 * (width + height), so the ink must exceed four
        // such rings while still covering less than the board.
        Assert.True(board > ink && ink > 2 * (t.Width + t.Height) * 4, $"board {board}, ink {ink}");
    }
}
