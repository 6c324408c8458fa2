/*
 * Walks through the key bindings, display and comfort pages as a player would, from the home
 * screen's options and once from a paused ride. Each test clicks buttons by name, taps keys on the
 * simulated input, and compares what the page says with the settings in force and, where it
 * matters, with the store. The key page has a listening state: after a click on a slot the next
 * suitable key is bound to it instead of working the menu.
 */
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Input;
using Lanesplit.Platform.UI;

namespace Lanesplit.Game.Tests.UI;

/// <summary>The settings pages as a player uses them: keys and buttons, display, comfort, opened from the options.</summary>
public sealed class SettingsPagesTests : IDisposable
{
    readonly RideSession s = new();

    public void Dispose() => s.Dispose();

    KeyBindingsView keys => s.ui.keyBindingsViewObject!;

    /// <summary>
    /// Starts from the home screen, so that must be showing when it is called. The steps between
    /// the clicks give each newly opened screen a frame before the next click.
    /// </summary>
    void OpenPage(string button)
    {
        s.game.Step();
        s.Click(HomeScreenBuilder.OPTIONS_BUTTON);
        s.game.Step();
        s.Click(button);
        s.game.Step();
    }

    /// <summary>
    /// Reads the label on the slot's button, which is what the player sees, so the tests can
    /// compare it with the binding store.
    /// </summary>
    string Slot(RideAction action, int slot) =>
        s.game.engine.FindAll<UIButton>().First(b => b.node.name == KeysScreenBuilder.SlotButton(action, slot))
            .node.FindDeep("Label")!.GetComponent<UILabel>()!.text;

    string status => keys.status!.text;

    [Fact]
    public void A_slot_takes_the_next_key_pressed_and_a_key_of_another_action_is_swapped_with_a_word_on_screen()
    {
        OpenPage(OptionsScreenBuilder.KEYS_BUTTON);
        Assert.Equal("Left", Slot(RideAction.SteerLeft, 0));
        s.Click(KeysScreenBuilder.SlotButton(RideAction.SteerLeft, 0));
        Assert.Equal("Press…", Slot(RideAction.SteerLeft, 0));
        s.Tap(Key.J);
        Assert.Equal("J", Slot(RideAction.SteerLeft, 0));
        Assert.Equal(Key.J, RideBindingStore.current[RideAction.SteerLeft, 0]);
        Assert.Equal("Steer left: J", status);

        // Attack held Space and Light and horn held H. As the slot being filled has a key to give
        // back, the two change places.
        s.Click(KeysScreenBuilder.SlotButton(RideAction.Attack, 0));
        s.Tap(Key.H);
        Assert.Equal("H", Slot(RideAction.Attack, 0));
        Assert.Equal("Space", Slot(RideAction.LightAndHorn, 0));
        Assert.Equal("H was on Light and horn: swapped, it now has Space", status);
        Assert.Contains("Attack=H", s.game.store.GetString(StoredKeys.RIDE_BINDINGS));

        // The second Pause slot has no key to give in return, so Missile is left empty and shows a
        // dash, and the message says so.
        s.Click(KeysScreenBuilder.SlotButton(RideAction.Pause, 1));
        s.Tap(Key.X);
        Assert.Equal("–", Slot(RideAction.Missile, 0));
        Assert.Equal("X was on Missile: moved here, that slot is empty now", status);
    }

    [Fact]
    public void While_a_slot_listens_menu_keys_bind_escape_cancels_and_a_second_escape_leaves_the_page()
    {
        OpenPage(OptionsScreenBuilder.KEYS_BUTTON);
        s.Click(KeysScreenBuilder.SlotButton(RideAction.Missile, 1));
        s.Tap(Key.Enter); // binds, and clicks no button
        Assert.Equal(Key.Enter, RideBindingStore.current[RideAction.Missile, 1]);
        Assert.True(RideSession.IsShown(keys.node));

        // The first Escape only ends the listening and keeps Down on Brake. With no slot
        // listening, the second is the back key and closes the page.
        s.Click(KeysScreenBuilder.SlotButton(RideAction.Brake, 0));
        s.Tap(Key.Escape);
        Assert.Equal(Key.Down, RideBindingStore.current[RideAction.Brake, 0]);
        Assert.Equal("Nothing changed", status);
        Assert.True(RideSession.IsShown(keys.node));
        s.Tap(Key.Escape);
        Assert.False(RideSession.IsShown(keys.node));
        Assert.True(RideSession.IsShown(s.ui.optionViewObject!.node));
    }

    [Fact]
    public void The_pad_column_takes_only_pad_buttons_and_the_key_columns_only_keys()
    {
        OpenPage(OptionsScreenBuilder.KEYS_BUTTON);
        // A press of the wrong kind is ignored, not taken as a cancel: the slot goes on listening
        // until a pad button comes, and a key slot does the same with pad buttons.
        s.Click(KeysScreenBuilder.SlotButton(RideAction.Pause, RideBindings.PAD_SLOT));
        s.Tap(Key.J);
        Assert.True(keys.isListening);
        s.Tap(Key.PadSelect);
        Assert.Equal("Select", Slot(RideAction.Pause, RideBindings.PAD_SLOT));
        s.Click(KeysScreenBuilder.SlotButton(RideAction.Pause, 0));
        s.Tap(Key.PadB);
        Assert.True(keys.isListening);
        s.Tap(Key.Backspace);
        Assert.Equal(Key.Backspace, RideBindingStore.current[RideAction.Pause, 0]);
    }

    [Fact]
    public void The_reset_puts_every_action_back_and_the_info_panel_lists_the_keys_in_force()
    {
        OpenPage(OptionsScreenBuilder.KEYS_BUTTON);
        s.Click(KeysScreenBuilder.SlotButton(RideAction.Speed, 0));
        s.Tap(Key.I);
        // Two back steps, from the keys to the options and from there to home, where the info
        // button is.
        s.Tap(Key.Escape);
        s.Tap(Key.Escape);
        s.Click(HomeScreenBuilder.INFO_BUTTON);
        var texts = s.ui.panelInfo!.GetComponentsInChildren<UILabel>().Select(l => l.text).ToList();
        // Only the first Speed slot was changed, so W and the pad's RT must still be listed next
        // to the new I.
        Assert.Contains("I / W  (pad RT)", texts);
        s.Click(InfoPanelBuilder.CLOSE_BUTTON);

        s.Click(HomeScreenBuilder.OPTIONS_BUTTON);
        s.Click(OptionsScreenBuilder.KEYS_BUTTON);
        s.Click(KeysScreenBuilder.RESET_BUTTON);
        // Compares the whole set with the defaults, so an action the test never touched would also
        // be caught if the reset changed it.
        Assert.True(RideBindingStore.current.SameAs(RideBindings.Defaults()));
        Assert.Equal("Up", Slot(RideAction.Speed, 0));
        Assert.Equal("Every action is back on its default key and button", status);
    }

    [Fact]
    public void Menu_keys_still_move_the_menus_once_every_ride_key_is_rebound_away_from_them()
    {
        OpenPage(OptionsScreenBuilder.KEYS_BUTTON);
        // The new set is prepared apart and put in force in one Change call. Left is free for
        // Attack only because SteerLeft was moved to J first.
        var next = RideBindings.Defaults();
        next.Bind(RideAction.SteerLeft, 0, Key.J);
        next.Bind(RideAction.SteerRight, 0, Key.L);
        next.Bind(RideAction.Attack, 0, Key.Left); // a ride key may share a menu key
        RideBindingStore.Change(s.game.engine.input, next);
        s.Tap(Key.Escape);
        s.Tap(Key.Escape);
        Assert.True(RideSession.IsShown(s.ui.panelHome));
        s.Click(HomeScreenBuilder.PLAY_BUTTON);
        s.StepUntilShown(s.ui.carSelectionObject!.node, 5f, "the garage");
        // The arrows no longer steer, and Left now attacks, yet in the garage they must still move
        // the choice from bike 0 to 1 and back.
        s.Tap(Key.Right);
        s.game.StepSeconds(1f);
        Assert.Equal(1, s.ui.carSelectionObject.currentCar);
        s.Tap(Key.Left);
        s.game.StepSeconds(1f);
        Assert.Equal(0, s.ui.carSelectionObject.currentCar);
        s.Tap(Key.Escape);
        s.StepUntilShown(s.ui.panelHome, 5f, "the home screen after the back key");
    }

    [Fact]
    public void The_display_page_applies_each_change_at_once_and_stores_it_offering_sizes_up_to_the_monitor()
    {
        OpenPage(OptionsScreenBuilder.DISPLAY_BUTTON);
        var host = (NoDisplayHost)GameServices.display;
        var seen = new List<(int, int)>();
        // The first click goes from 1280 x 720 to 1366 x 768. There are five sizes, wrapping after
        // 1920 x 1080 to 960 x 540, so the sixth click arrives at 1366 x 768 again.
        for (int i = 0; i < 6; i++)
        {
            s.Click(DisplayScreenBuilder.SIZE_BUTTON);
            seen.Add((host.applied!.width, host.applied.height));
        }
        Assert.Equal([(1366, 768), (1600, 900), (1920, 1080), (960, 540), (1280, 720), (1366, 768)], seen);
        // One click on each control must reach the display host at once, with no separate step to
        // confirm it.
        s.Click(DisplayScreenBuilder.MODE_BUTTON);
        s.Click(DisplayScreenBuilder.FRAME_RATE_BUTTON);
        s.Click(DisplayScreenBuilder.VSYNC_TOGGLE);
        Assert.Equal(WindowMode.Borderless, host.applied!.mode);
        Assert.Equal(120, host.applied.frameRateCap);
        Assert.False(host.applied.verticalSync);
        var label = s.ui.displayViewObject!;
        Assert.Equal("Borderless full screen", label.modeLabel!.text);
        Assert.Equal("120 fps", label.frameRateLabel!.text);

        // Reading the settings after a restart shows that they were stored and not just applied.
        // The size is the 1366 x 768 the loop ended on.
        s.game.Restart();
        var stored = DisplaySettingsStore.current;
        Assert.Equal((WindowMode.Borderless, 1366, 768, 120, false), (stored.mode, stored.width, stored.height, stored.frameRateCap, stored.verticalSync));
    }

    [Fact]
    public void The_comfort_sliders_show_and_store_their_level()
    {
        OpenPage(OptionsScreenBuilder.COMFORT_BUTTON);
        var view = s.ui.comfortViewObject!;
        // Zero is worded "Off" instead of "0%", and the untouched streaks slider must stay at
        // 100%, which shows that the sliders do not affect one another.
        view.cameraShake!.value = 0f;
        view.screenFlashes!.value = 0.4f;
        Assert.Equal("Off", view.cameraShakeValue!.text);
        Assert.Equal("40%", view.screenFlashesValue!.text);
        Assert.Equal("100%", view.speedStreaksValue!.text);
        Assert.Equal(0.4f, s.game.store.GetFloat(StoredKeys.SCREEN_FLASHES), 0.001f);
        Assert.Equal(0f, ComfortSettings.cameraShake);
    }

    [Fact]
    public void The_pages_open_from_the_pause_screen_too_and_lead_back_to_its_options()
    {
        // Opened during a paused ride, the page must lead back to the in-ride options, and the
        // ride must still be paused after the visit.
        s.Ride(Lanesplit.Game.Content.Models.Road.EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        s.ui.OnPause();
        s.Click(PauseScreenBuilder.OPTIONS_BUTTON);
        s.Click(OptionsScreenBuilder.COMFORT_BUTTON);
        Assert.True(RideSession.IsShown(s.ui.comfortViewObject!.node));
        s.Click(ComfortScreenBuilder.BACK_BUTTON);
        Assert.True(RideSession.IsShown(s.ui.optionViewObject!.inGamePlayOptions));
        Assert.True(s.gm.isGamePause);
    }
}
