using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Support;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Storage;
using Lanesplit.Platform.UI;
using Microsoft.Data.Sqlite;

namespace Lanesplit.Game.Tests.UI;

/// <summary>A store another program holds at start: the player sees their own money, a notice says
/// progress is not being saved and why, and once the lock goes the notice leaves and the run's
/// progress is written.</summary>
public sealed class SaveNoticeTests
{
    [Fact]
    public void A_locked_store_shows_the_notice_until_it_can_be_written_and_the_run_is_kept()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-tests", Guid.NewGuid().ToString("N"));
        using (var seeded = SettingsStore.Open(folder)) seeded.SetFloat(StoredKeys.PLAYER_MONEY, 54321f);
        var blocker = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, SettingsStore.FILE_NAME), Pooling = false }.ToString());
        blocker.Open();
        using (var command = blocker.CreateCommand())
        {
            command.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; SELECT count(*) FROM settings;";
            command.ExecuteScalar();
        }

        using var game = new HeadlessGame(dataFolder: folder);
        game.Step(2);
        Assert.Equal(54321f, game.gameManager.playerMoney);
        var canvas = game.engine.FindAll<UIRoot>().Single(r => r.node.name == SaveNotice.CANVAS_NAME);
        Assert.True(canvas.node.activeInHierarchy);
        var label = canvas.node.GetComponentsInChildren<UILabel>().Single();
        Assert.Equal(SaveNotice.TextFor(SaveProblem.IN_USE), label.text);
        game.gameManager.playerMoney += 100f;

        blocker.Dispose();
        for (int i = 0; i < 600 && game.store.SaveProblem != null; i++)
        {
            game.Step();
            Thread.Sleep(2); // the store is opened again on a worker thread
        }
        game.Step();
        Assert.False(canvas.node.activeInHierarchy);

        game.Restart();
        Assert.Equal(54421f, game.gameManager.playerMoney);
    }
}
