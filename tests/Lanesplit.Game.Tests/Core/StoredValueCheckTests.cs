/*
 * Damages the settings database on disk between two program runs and checks what the next start
 * makes of it. A test stores a good value through the running game, then calls Restart with a
 * callback that gets the store's folder, where Overwrite changes the row by plain SQL. The
 * assertions then read the store, the game manager, the log and the recovery notice of the new
 * run, so anything fetched from the game before Restart belongs to the old one.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Support;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Lanesplit.Game.Tests.Core;

/// <summary>
/// Declared settings stored outside their ranges are put right at the start: from the last good copy
/// when it holds a sound value, else to the default; flags as they read; and the player is told once.
/// </summary>
public sealed class StoredValueCheckTests
{
    /// <summary>Overwrites a stored value behind the game's back, as damage or a hand edit would.</summary>
    static void Overwrite(string folder, string key, long value)
    {
        // Pooling is off because a pooled connection keeps the database file open after Dispose,
        // which could get in the way of the start that follows.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, SettingsStore.FILE_NAME), Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE settings SET value = $value WHERE key = $key;";
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$value", value);
        // An UPDATE that matches no row returns 0, so this fails if the key has not been stored
        // beforehand.
        Assert.Equal(1, command.ExecuteNonQuery());
    }

    /// <summary>
    /// Floats lie in the store as their 32-bit pattern, widened with its sign: 1f becomes
    /// 1065353216 and -50f becomes -1035468800.
    /// </summary>
    static long Bits(float value) => BitConverter.SingleToInt32Bits(value);

    public static TheoryData<string, float, float, float> Floats => new()
    {
        // key, the good value before, the damage, what the start keeps
        { StoredKeys.PLAYER_MONEY, 7777f, float.NaN, 7777f },
        { StoredKeys.PLAYER_MONEY, 7777f, float.PositiveInfinity, 7777f },
        { StoredKeys.PLAYER_MONEY, 7777f, -50f, 7777f },
        { StoredKeys.ENDLESS_ONE_WAY_HIGH_SCORE, 640f, float.NegativeInfinity, 640f },
        { StoredKeys.MUSIC_VOLUME, 0.4f, 7f, 0.4f },
        { StoredKeys.SOUND_VOLUME, 0.3f, -1f, 0.3f },
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void A_damaged_number_is_repaired_from_the_last_good_copy(string key, float good, float damage, float kept)
    {
        using var game = new HeadlessGame();
        game.store.SetFloat(key, good);
        game.Restart(folder => Overwrite(folder, key, Bits(damage)));

        // The kept number equals the good one in each row, so a fall back to the default would
        // fail here.
        Assert.Equal(kept, game.store.GetFloat(key));
        if (key == StoredKeys.PLAYER_MONEY) Assert.Equal(kept, game.gameManager.playerMoney);
        Assert.True(Log.Contains(LogLevel.Warning, $"'{key}' was outside its range"));
        Assert.Equal(StoredValueCheck.NOTICE, GameServices.recoveryNotice);
    }

    [Fact]
    public void Without_a_sound_copy_a_damaged_number_takes_its_default()
    {
        using var game = new HeadlessGame();
        game.store.SetFloat(StoredKeys.PLAYER_MONEY, 500f);
        game.Restart(folder =>
        {
            Overwrite(folder, StoredKeys.PLAYER_MONEY, Bits(float.NaN));
            // With the copy gone, the 500 stored above can no longer be recovered, which leaves
            // only the default.
            File.Delete(Path.Combine(folder, "settings.lastgood.db"));
        });

        Assert.Equal(StoredKeys.DEFAULT_PLAYER_MONEY, game.store.GetFloat(StoredKeys.PLAYER_MONEY));
    }

    [Theory]
    [InlineData(StoredKeys.CAN_PLAYER_CAR_HORN, 2, 0)] // only 1 reads as true: 2 stays off
    [InlineData(StoredKeys.CURRENT_STEERING, 9, 0)]
    public void A_flag_or_choice_out_of_range_is_stored_in_range(string key, int damage, int kept)
    {
        using var game = new HeadlessGame();
        // This makes sure there is a row for Overwrite to update; the damage then goes in as a
        // plain integer, without Bits.
        game.store.SetInt(key, 0);
        game.Restart(folder => Overwrite(folder, key, damage));

        Assert.Equal(kept, game.store.GetInt(key));
    }

    [Fact]
    public void A_sound_store_is_left_as_it_is_and_nothing_is_told()
    {
        using var game = new HeadlessGame();
        // Zero is the lowest sound amount of money: it stays, while the -50 above counts as
        // damage.
        game.store.SetFloat(StoredKeys.PLAYER_MONEY, 0f);
        game.Restart();

        Assert.Equal(0f, game.store.GetFloat(StoredKeys.PLAYER_MONEY));
        Assert.Null(GameServices.recoveryNotice);
    }

    [Fact]
    public void The_notice_shows_once_at_the_start_and_goes_after_a_while()
    {
        using var game = new HeadlessGame();
        // No money is set first, so this relies on the first start having stored a row for it.
        game.Restart(folder => Overwrite(folder, StoredKeys.PLAYER_MONEY, Bits(float.NaN)));
        var notice = game.engine.FindAll<RecoveryNotice>().Single();

        game.Step(2);
        Assert.True(notice.canvas!.activeInHierarchy);
        Assert.Equal(StoredValueCheck.NOTICE, notice.label!.text);

        // The extra second keeps the check clear of the exact frame on which the notice goes.
        game.StepSeconds(RecoveryNotice.SHOWN_SECONDS + 1f);
        Assert.False(notice.canvas.activeInHierarchy);
    }
}
