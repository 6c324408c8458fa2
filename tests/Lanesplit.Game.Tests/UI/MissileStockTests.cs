/*
 * Drives a headless game's UIManager to check that the stored missile count is held between 0 and
 * 99, both when missiles are added and when a restart finds a count outside that range.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Support;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Game.Tests.UI;

/// <summary>The missile stock stays within what its badge shows, and a stock change is one write.</summary>
public sealed class MissileStockTests
{
    /// <summary>
    /// The last row guards the sum itself: 10 + int.MaxValue does not fit an int, so adding first
    /// and capping afterwards could wrap to a negative stock.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3)]
    [InlineData(98, 5, 99)]
    [InlineData(99, 1, 99)]
    [InlineData(10, 99999999, 99)]
    [InlineData(10, int.MaxValue, 99)]
    public void Adding_missiles_stops_at_99_in_one_write(int stored, int added, int kept)
    {
        using var game = new HeadlessGame();
        game.store.SetInt(StoredKeys.MISSILE_COUNT, stored);
        long writes = game.store.commits;

        UIManager.Instance!.AddMissiles(added);

        Assert.Equal(kept, game.store.GetInt(StoredKeys.MISSILE_COUNT));
        Assert.Equal(kept, UIManager.Instance!.MissileCount);
        // Zero writes also pass, since a stock already at 99 has nothing new to store.
        Assert.InRange(game.store.commits - writes, 0, 1);
    }

    [Theory]
    [InlineData(5000, 99)]
    [InlineData(-7, 0)]
    public void A_stored_stock_out_of_range_is_brought_back_into_it_at_the_start(int stored, int kept)
    {
        using var game = new HeadlessGame();
        game.store.SetInt(StoredKeys.MISSILE_COUNT, stored);

        game.Restart();

        Assert.Equal(kept, game.store.GetInt(StoredKeys.MISSILE_COUNT));
        Assert.Equal(kept, UIManager.Instance!.MissileCount);
        Assert.True(Log.Contains(LogLevel.Warning, "'MissileCount' was outside its range"));
    }
}
