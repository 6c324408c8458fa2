/*
 * Checks which environments are locked after a fresh start, after a purchase and after a restart,
 * both on the buttons and in the store. The buttons come from the current UpgradeManager and are
 * fetched again after each Restart. A lock is set through isLocked, which also has to write the
 * store and update the icon.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Garage;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.UI;

namespace Lanesplit.Game.Tests.Garage;

/// <summary>The environment locks in the store: the first two always open, the others bought once for good.</summary>
public sealed class EnvironmentLockTests : BootedGameTest
{
    static UpgradeManager manager => UpgradeManager.Instance!;

    /// <summary>The environment screen's buttons, which the load found under the root, in id order.</summary>
    static List<EnvironmentSelection> Buttons()
    {
        // Checked at each fetch because the tests index this list by environment id.
        Assert.Equal([0, 1, 2, 3], manager.environmentSelection.Select(b => b.environmentId));
        return manager.environmentSelection;
    }

    [Fact]
    public void A_fresh_install_opens_the_first_two_and_stores_every_lock()
    {
        var buttons = Buttons();
        Assert.Equal([false, false, true, true], buttons.Select(b => b.isLocked));
        // The default of -1 tells a key that was never written from a stored 0, which means open.
        Assert.Equal([0, 0, 1, 1], Enumerable.Range(0, 4).Select(id => game.store.GetInt(StoredKeys.EnvironmentKey(id), -1)));
        Assert.Equal([false, false, true, true], buttons.Select(b => b.environmentLock!.activeSelfFlag));
    }

    [Fact]
    public void A_stored_lock_on_the_second_environment_is_overwritten_at_the_next_start()
    {
        // Stores a lock that the start must undo, since environment 1 is open whatever the store
        // says.
        game.store.SetInt(StoredKeys.EnvironmentKey(1), 1);
        game.Restart();
        Assert.False(Buttons()[1].isLocked);
        Assert.Equal(0, game.store.GetInt(StoredKeys.EnvironmentKey(1), -1));
    }

    [Fact]
    public void A_bought_environment_is_still_open_after_a_restart()
    {
        var night = Buttons()[3];
        night.isLocked = false;
        // Setting isLocked has to write at once, as the restart below reads only what is stored.
        Assert.Equal(0, game.store.GetInt(StoredKeys.EnvironmentKey(3), -1));

        game.Restart();

        Assert.Equal([false, false, true, false], Buttons().Select(b => b.isLocked));
    }

    [Fact]
    public void The_lock_icon_follows_the_lock_at_once_and_when_the_button_shows_again()
    {
        var snowy = Buttons()[2];
        snowy.isLocked = false;
        // Hiding and showing runs the button's enabling again, which must not bring the old icon
        // back.
        snowy.node.SetActive(false);
        snowy.node.SetActive(true);
        Assert.False(snowy.environmentLock!.activeSelfFlag);
    }
}
