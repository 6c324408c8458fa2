/*
 * Checks the window settings across a restart, writing either a raw value into the store or a
 * whole DisplaySettings through DisplaySettingsStore.Change, and then reading
 * DisplaySettingsStore.current. The list of window sizes is tested without a game.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Support;
using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Game.Tests.Core;

/// <summary>The window's settings as stored: read back as written, and a value out of its range taken as its default.</summary>
public sealed class DisplaySettingsTests
{
    [Theory]
    [InlineData(StoredKeys.WINDOW_MODE, 3)]
    [InlineData(StoredKeys.WINDOW_WIDTH, 100)]
    [InlineData(StoredKeys.WINDOW_HEIGHT, 99999)]
    [InlineData(StoredKeys.VERTICAL_SYNC, 2)]
    [InlineData(StoredKeys.FRAME_RATE_CAP, 75)]
    [InlineData(StoredKeys.WINDOW_MONITOR, -1)]
    public void A_stored_value_out_of_its_range_reads_as_its_default_with_a_warning(string key, int stored)
    {
        using var game = new HeadlessGame();
        game.store.SetInt(key, stored);
        game.Restart();
        // The settings are compared as a whole, so the bad value must not disturb the others
        // either.
        Assert.Equal(new DisplaySettings(), DisplaySettingsStore.current);
        Assert.True(Log.Contains(LogLevel.Warning, $"Display: the stored \"{key}\" is out of its range"));
    }

    [Fact]
    public void What_the_player_set_and_where_the_window_was_come_back_at_the_next_start()
    {
        using var game = new HeadlessGame();
        var set = new DisplaySettings
        {
            mode = WindowMode.Fullscreen, width = 1600, height = 900, x = -1600, y = 40, monitor = 1,
            verticalSync = false, frameRateCap = 0,
        };
        DisplaySettingsStore.Change(set);
        game.Restart();
        Assert.Equal(set, DisplaySettingsStore.current);
    }

    [Fact]
    public void The_sizes_offered_are_those_the_monitor_holds_and_the_windows_own()
    {
        // The first pair is the monitor, the second the window. 1280 by 720 is already on offer
        // and is not listed twice.
        Assert.Equal([(960, 540), (1280, 720), (1366, 768)], DisplaySettings.SizesFor((1440, 900), (1280, 720)));
        // The window's own 1000 by 700 is sorted in by size, while 1366 by 768 drops out as too
        // wide for a monitor of 1280.
        Assert.Equal([(960, 540), (1000, 700), (1280, 720)], DisplaySettings.SizesFor((1280, 720), (1000, 700)));
    }
}
