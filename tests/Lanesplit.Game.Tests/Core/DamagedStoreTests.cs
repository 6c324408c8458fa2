/*
 * Damages the settings store's file between two runs and checks that progress survives. The test
 * sets known values, steps a frame, then restarts with a callback in which Spoil rewrites the file
 * in the data folder. Afterwards it reads the same values back and looks for the single
 * RecoveryNotice on screen.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Support;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Storage;

namespace Lanesplit.Game.Tests.Core;

/// <summary>The game's own store damaged between two runs: restored from the last good copy, and said on screen.</summary>
public sealed class DamagedStoreTests
{
    public enum Damage { ZeroedPage, RandomPage, Truncated }

    static void Spoil(string folder, Damage damage)
    {
        string file = Path.Combine(folder, SettingsStore.FILE_NAME);
        byte[] bytes = File.ReadAllBytes(file);
        // The damage begins at byte 4096, so the file must reach well past its first page, here at
        // least 12288 bytes, for each case to hit real content.
        Assert.True(bytes.Length >= 3 * 4096, "the game's store should span several pages");
        switch (damage)
        {
            case Damage.ZeroedPage: Array.Clear(bytes, 4096, 4096); break;
            // The fixed seed gives the same bytes on every run, so a failure can be repeated.
            case Damage.RandomPage: new Random(5).NextBytes(bytes.AsSpan(4096, 4096)); break;
            // Cuts the file to 4608 bytes, partway through its second page.
            case Damage.Truncated: bytes = bytes[..(4096 + 512)]; break;
        }
        File.WriteAllBytes(file, bytes);
    }

    [Theory]
    [InlineData(Damage.ZeroedPage)]
    [InlineData(Damage.RandomPage)]
    [InlineData(Damage.Truncated)]
    public void Progress_comes_back_from_the_last_good_copy_and_the_notice_says_so(Damage damage)
    {
        using var game = new HeadlessGame();
        game.gameManager.playerMoney = 12345f;
        game.store.SetInt(StoredKeys.EnvironmentKey(3), 0);
        game.store.SetInt(StoredKeys.GOLD_MEDAL, 1);
        game.Step();
        string upgrades = game.store.GetString(StoredKeys.PLAYER_CAR_UPGRADES);

        game.Restart(folder => Spoil(folder, damage));
        game.Step(2);

        Assert.Equal(12345f, game.store.GetFloat(StoredKeys.PLAYER_MONEY));
        Assert.Equal(12345f, game.gameManager.playerMoney);
        Assert.Equal(0, game.store.GetInt(StoredKeys.EnvironmentKey(3), 1));
        Assert.Equal(1, game.store.GetInt(StoredKeys.GOLD_MEDAL));
        Assert.Equal(upgrades, game.store.GetString(StoredKeys.PLAYER_CAR_UPGRADES));
        var notice = game.engine.FindAll<RecoveryNotice>().Single();
        Assert.True(notice.canvas!.activeInHierarchy);
        Assert.Contains("restored from its last good copy", notice.label!.text);
    }
}
