/*
 * Sends Enter and arrow keys to the home screen, garage and pop-up and checks which screen
 * answers, then compares the info panel's labels with the key map. Some tests call the UI handlers
 * directly to get to a screen, so that the key under test is the first one pressed. Garage choices
 * are read from the store as well as from the view.
 */
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Platform.Input;

namespace Lanesplit.Game.Tests.UI;

/// <summary>Enter presses the highlighted button, which starts on the default one of the top-most screen; the arrows step through the garage; the info panel lists the key map.</summary>
public class MenuKeysTests
{
    [Fact]
    public void Enter_plays_from_home_and_starts_from_the_garage()
    {
        using var s = new RideSession();
        s.Tap(Key.Enter);
        Assert.True(RideSession.IsShown(s.ui.panelLoading));
        s.StepUntilShown(s.ui.carSelectionObject!.node, 5f, "the garage");
        s.Tap(Key.Enter);
        Assert.True(RideSession.IsShown(s.ui.panelModeSelection));
    }

    [Fact]
    public void Enter_on_the_pop_up_is_no_and_the_screen_below_does_not_take_it()
    {
        using var s = new RideSession();
        s.ui.OnPlay();
        s.StepUntilShown(s.ui.carSelectionObject!.node, 5f, "the garage");
        // Opens the question over the garage. A single Enter must close it and stop there; if the
        // garage took the key as well, it would no longer be on show.
        s.ui.OnBUY();
        s.Tap(Key.Enter);
        Assert.False(RideSession.IsShown(s.ui.popUpPanelObject!.node));
        Assert.True(RideSession.IsShown(s.ui.carSelectionObject.node));
    }

    [Fact]
    public void The_arrow_keys_step_through_the_garage_bikes_and_store_the_choice()
    {
        using var s = new RideSession();
        s.ui.OnPlay();
        s.StepUntilShown(s.ui.carSelectionObject!.node, 5f, "the garage");
        // Each change turns the bike and slides it (under half a second); a press meanwhile is ignored.
        s.Tap(Key.Right);
        s.game.StepSeconds(1f);
        s.Tap(Key.Right);
        s.game.StepSeconds(1f);
        // From bike 0, two presses of Right give 2 and one Left gives 1. The store is read right
        // after the moves, so the choice has to be saved without pressing Start.
        Assert.Equal(2, s.game.store.GetInt(StoredKeys.CURRENT_CAR));
        s.Tap(Key.Left);
        s.game.StepSeconds(1f);
        Assert.Equal(1, s.game.store.GetInt(StoredKeys.CURRENT_CAR));
        Assert.Equal(1, s.ui.carSelectionObject.currentCar);
    }

    [Fact]
    public void The_info_panel_shows_the_version_every_entry_of_the_key_map_and_where_the_settings_are()
    {
        using var s = new RideSession();
        s.Click(HomeScreenBuilder.INFO_BUTTON);
        // Collects the label texts regardless of where they stand, so the checks do not depend on
        // the panel's layout.
        var texts = s.ui.panelInfo!.GetComponentsInChildren<Platform.UI.UILabel>().Select(l => l.text).ToList();
        Assert.Contains(texts, t => t.StartsWith("Version "));
        // Expected rows are built from the current bindings, so the loop follows any change to the
        // key map.
        foreach (var entry in KeyMap.Entries(RideBindingStore.current))
        {
            Assert.Contains(entry.action, texts);
            Assert.Contains(KeyMap.KeysText(entry), texts);
        }
        // These fixed texts pin down the wording itself: the loop above gets its key texts from
        // KeysText and would not notice if that method began to format them differently.
        Assert.Contains("Left / A  (pad D-pad left, stick)", texts);
        Assert.Contains("Arrows / Tab  (pad d-pad, stick)", texts);
        Assert.Contains("Enter  (pad A)", texts);
        Assert.Contains(InfoPanelBuilder.SETTINGS_LINE, texts);
    }
}
