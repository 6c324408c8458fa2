using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Support;

namespace Lanesplit.Game.Tests.Core;

/// <summary>A boot on a data folder that a running game holds is refused before it reads or writes
/// anything there; a shut-down lets go of the folder, so a restart in the same process boots.</summary>
public sealed class DataFolderLockBootTests
{
    [Fact]
    public void A_second_boot_on_a_held_folder_is_refused_and_the_first_game_runs_on()
    {
        using var game = new HeadlessGame();
        game.gameManager.playerMoney = 4321f;

        Assert.Throws<DataFolderInUseException>(() => GameBoot.Start(new GameBootOptions { dataFolder = game.dataFolder }));

        game.Step();
        Assert.Equal(4321f, game.store.GetFloat(StoredKeys.PLAYER_MONEY));
        game.Restart();
        Assert.Equal(4321f, game.gameManager.playerMoney);
    }
}
