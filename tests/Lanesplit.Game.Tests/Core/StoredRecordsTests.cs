/*
 * Checks what the game core writes to the settings store and what the next program run makes of
 * it. The tests change gm or the store, call game.Restart to boot again on the same store, and
 * then compare the loaded values with the stored ones. Loading also writes: missing or unusable
 * entries are replaced by their defaults, so a test can look for them in the store directly after
 * a boot.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Game.Tests.Core;

/// <summary>The game core's records in the settings store across program runs.</summary>
public sealed class StoredRecordsTests : BootedGameTest
{
    [Fact]
    public void A_first_run_loads_the_defaults_and_leaves_every_game_core_key_in_the_store()
    {
        var s = game.store;
        // A default that differs from the stored one shows the key is there, with its type.
        Assert.Equal(0f, s.GetFloat(StoredKeys.ENDLESS_ONE_WAY_HIGH_SCORE, -1f));
        Assert.Equal(0f, s.GetFloat(StoredKeys.ENDLESS_TWO_WAY_HIGH_SCORE, -1f));
        Assert.Equal(0f, s.GetFloat(StoredKeys.TIME_TRIAL_HIGH_SCORE, -1f));
        Assert.Equal(0f, s.GetFloat(StoredKeys.DAILY_BONUS_HIGH_SCORE, -1f));
        Assert.Equal(2000f, s.GetFloat(StoredKeys.PLAYER_MONEY, -1f));
        Assert.Equal(0, s.GetInt(StoredKeys.CURRENT_ACCELERATION, -1));
        Assert.Equal(0, s.GetInt(StoredKeys.CURRENT_STEERING, -1));
        Assert.Equal(1, s.GetInt(StoredKeys.CAN_PLAYER_CAR_HORN, -1));
        Assert.Equal(1, s.GetInt(StoredKeys.CAN_PLAYER_CAR_LIGHT, -1));

        Assert.Equal((2000f, 0, 0, true, true), (gm.playerMoney, gm.currentAcceleration, gm.currentSteering, gm.canPlayerCarHorn, gm.canPlayerCarLight));
        Assert.Equal(0f, gm.endlessOneWayHighScore + gm.endlessTwoWayHighScore + gm.timeTrialHighScore + gm.dailyBonusHighScore);
    }

    [Fact]
    public void Values_set_in_one_run_are_loaded_by_the_next()
    {
        gm.currentAcceleration = 1;
        gm.currentSteering = 2;
        gm.canPlayerCarHorn = false;
        gm.canPlayerCarLight = false;
        // Takes 750 from the starting 2000. The 1250 expected after the restart also shows that
        // the ride end below adds nothing, as no distance was covered.
        gm.isPlayerHaveEnoughMoneyForPurchase(750f);
        gm.currentMode = 3;
        gm.currentScore = 1234.5f;
        gm.isGameOver = true;
        // The best is compared and stored when the ride end is handled, so without this step
        // 1234.5 would be lost at the restart.
        game.Step();

        game.Restart();

        Assert.Equal((1, 2, false, false), (gm.currentAcceleration, gm.currentSteering, gm.canPlayerCarHorn, gm.canPlayerCarLight));
        Assert.Equal(1234.5f, gm.timeTrialHighScore);
        Assert.Equal(1250f, gm.playerMoney);
        Assert.Equal(0, gm.currentMode); // the mode lasts one program run
    }

    [Theory]
    [InlineData(StoredKeys.CAN_PLAYER_CAR_HORN)]
    [InlineData(StoredKeys.CAN_PLAYER_CAR_LIGHT)]
    public void Only_a_stored_1_turns_the_horn_or_the_light_on(string key)
    {
        // 2 tells a check for exactly 1 from a check for anything but 0. It loads as off and is
        // written back as 0.
        game.store.SetInt(key, 2);
        game.Restart();

        bool on = key == StoredKeys.CAN_PLAYER_CAR_HORN ? gm.canPlayerCarHorn : gm.canPlayerCarLight;
        Assert.False(on);
        Assert.Equal(0, game.store.GetInt(key, -1));
    }

    [Fact]
    public void A_value_stored_with_the_wrong_type_reads_as_the_default_and_is_written_back_right()
    {
        // Each entry holds a type other than the one its key is read with. None is converted: the
        // whole number 99999 does not become money, and the text "0" does not switch the horn off.
        game.store.SetString(StoredKeys.ENDLESS_ONE_WAY_HIGH_SCORE, "lots");
        game.store.SetInt(StoredKeys.PLAYER_MONEY, 99999);
        game.store.SetFloat(StoredKeys.CURRENT_STEERING, 2f);
        game.store.SetString(StoredKeys.CAN_PLAYER_CAR_HORN, "0");

        game.Restart();

        Assert.Equal((0f, 2000f, 0, true), (gm.endlessOneWayHighScore, gm.playerMoney, gm.currentSteering, gm.canPlayerCarHorn));
        Assert.Equal(0f, game.store.GetFloat(StoredKeys.ENDLESS_ONE_WAY_HIGH_SCORE, -1f));
        Assert.Equal(2000f, game.store.GetFloat(StoredKeys.PLAYER_MONEY, -1f));
        Assert.Equal(0, game.store.GetInt(StoredKeys.CURRENT_STEERING, -1));
        Assert.Equal(1, game.store.GetInt(StoredKeys.CAN_PLAYER_CAR_HORN, -1));
    }

    [Fact]
    public void Every_acceleration_change_logs_the_stored_value()
    {
        // The change back to 0 is logged too, so with the line from loading there are three.
        gm.currentAcceleration = 1;
        gm.currentAcceleration = 0;

        var lines = Log.Entries.Where(e => e.message.StartsWith("Curre: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Curre: 0", "Curre: 1", "Curre: 0"], lines.Select(e => e.message)); // the first comes from loading
        Assert.All(lines, e => Assert.Equal(LogLevel.Info, e.level));
    }

    [Theory]
    [InlineData(true, 0.37f, 0.37f)]
    [InlineData(false, 0.37f, 0.2f)] // an uncalibrated tilt comes back at 0.2, not the start-up 0.05
    public void A_stored_calibration_is_restored_in_the_next_run(bool calibrated, float measured, float restored)
    {
        // The flag is set before the save because it decides what is restored: with it off, the
        // measured 0.37 is dropped and 0.2 comes back.
        UIManager.Instance!.isCalibrate = calibrated;
        Constants.CALIBRATE_ACCELERATION_VALUE = measured;
        DataManager.Instance!.SetCurrentCalibrationValue();

        game.Restart();
        // The restart has put the static value back to its start-up figure, so what is read here
        // can only come from the store.
        DataManager.Instance!.GetCalibrateValuesFromStorage();

        Assert.Equal(calibrated, UIManager.Instance!.isCalibrate);
        Assert.Equal(restored, Constants.CALIBRATE_ACCELERATION_VALUE);
    }
}
