using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Support;

namespace Lanesplit.Game.Tests.Core;

/// <summary>Every program run starts from the initial static state.</summary>
public sealed class StaticStateTests
{
    [Fact]
    public void A_new_boot_forgets_the_calibration_the_handlers_and_the_destroyed_managers_of_the_last_run()
    {
        using var game = new HeadlessGame();
        int strayRuns = 0;
        Assert.Equal(0.05f, Constants.CALIBRATE_ACCELERATION_VALUE);
        Constants.CALIBRATE_ACCELERATION_VALUE = 0.3f;
        GameSignals.onGameOver += () => strayRuns++;

        game.Restart(); // the shut-down destroyed the managers of the first run

        GameSignals.RaiseOnGameOver();
        Assert.Equal(0, strayRuns);
        Assert.Equal(0.05f, Constants.CALIBRATE_ACCELERATION_VALUE);
        Assert.False(GameManager.applicationIsQuitting);
        Assert.NotNull(GameManager.Instance);
    }
}
