using Lanesplit.Desktop.Window;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>Where a remembered window goes on the monitors there are now.</summary>
public sealed class WindowPlacementTests
{
    static readonly ScreenRect Left = new(0, 0, 1920, 1080), Right = new(1920, 0, 2560, 1440);

    [Theory]
    [InlineData(100, 100, 100, 100)]       // on the first monitor: stays
    [InlineData(2500, 300, 2500, 300)]     // on the second: stays
    [InlineData(-850, 200, -850, 200)]     // mostly off the left edge, its right part reachable: stays
    [InlineData(-1270, 200, 480, 270)]     // only a sliver left: centred on the first
    [InlineData(6000, 4000, 480, 270)]     // where a gone monitor was: centred on the first
    [InlineData(100, -700, 480, 270)]      // title bar above every monitor
    public void A_window_reachable_on_some_monitor_stays_and_one_off_them_all_is_centred(int x, int y, int ex, int ey)
    {
        var window = new ScreenRect(x, y, 960, 540);
        Assert.Equal((ex, ey), WindowPlacement.OnScreen(window, [Left, Right], rememberedMonitor: 0));
    }

    [Fact]
    public void An_unreachable_window_goes_to_its_remembered_monitor_when_that_is_still_there()
    {
        var window = new ScreenRect(9000, 9000, 960, 540);
        Assert.Equal((1920 + 800, 450), WindowPlacement.OnScreen(window, [Left, Right], rememberedMonitor: 1));
        Assert.Equal((480, 270), WindowPlacement.OnScreen(window, [Left, Right], rememberedMonitor: 5));
    }
}
