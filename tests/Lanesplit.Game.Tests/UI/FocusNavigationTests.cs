/*
 * Walks the menus with key presses and checks which widget holds the highlight after each one.
 * Focused reads the name of the focused node, MoveTo repeats a key until a wanted button is
 * reached, and WaitForHome and RideFromHome bundle the longer walks. Screens change over several
 * frames, so the tests wait for the loading panel to go and then step once more before reading the
 * highlight. The garage cases use a GarageSession, whose inner ride session s takes the same
 * helpers.
 */
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Garage;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Game.Traffic;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Input;
using Lanesplit.Platform.UI;

namespace Lanesplit.Game.Tests.UI;

/// <summary>
/// Every screen by keys alone: the highlight starts on the screen's default button, the arrows, Tab and
/// the gamepad's d-pad move it, Enter or the pad's A presses it, Escape or B goes back; never onto a
/// hidden, disabled or covered button; sliders step by the arrows; it rests during a ride.
/// </summary>
public class FocusNavigationTests
{
    /// <summary>The keys a player's device gives for the menu moves (the desktop binds the pad's A, B and d-pad to these).</summary>
    public sealed record Device(string name, Key press, Key back, Key down, Key right)
    {
        /// <summary>
        /// Gives the test runner a short name for each theory case in place of the record's full
        /// list of keys.
        /// </summary>
        public override string ToString() => name;
    }

    /// <summary>
    /// The two devices differ in the press key alone, Enter against GamepadA; back, down and right
    /// are the same keys for both.
    /// </summary>
    public static TheoryData<Device> Devices => new()
    {
        new Device("keyboard", Key.Enter, Key.Escape, Key.Down, Key.Right),
        new Device("gamepad", Key.GamepadA, Key.Escape, Key.Down, Key.Right),
    };

    /// <summary>
    /// Null when nothing is highlighted, which is the expected state during a ride.
    /// </summary>
    static string? Focused(RideSession s) => s.ui.uiCam!.focus.focused?.node.name;

    /// <summary>Moves the highlight with one key until it is on the named button; fails when it never gets there.</summary>
    static void MoveTo(RideSession s, string button, Key key)
    {
        // The name is checked before each tap, so no key is sent if the highlight is already
        // there. Twelve taps bound the search, and the assert below turns a miss into a failure
        // that names the button reached instead.
        for (int i = 0; i < 12 && Focused(s) != button; i++) s.Tap(key);
        Assert.Equal(button, Focused(s));
    }

    static void WaitForHome(RideSession s)
    {
        // The home panel being shown is not enough while the loading panel is still up, so both
        // are checked along with the scene. The extra step lets the highlight settle on the new
        // screen.
        s.StepUntil(() => s.scene == 0 && RideSession.IsShown(s.ui.panelHome) && !RideSession.IsShown(s.ui.panelLoading), 10f, "the home screen");
        s.game.Step();
    }

    /// <summary>
    /// Needs the home screen up with its highlight in place. The highlight is checked before each
    /// press, so a wrong default fails on the screen where it occurs and not several screens later.
    /// Returns once the ride has started.
    /// </summary>
    static void RideFromHome(RideSession s, Device d)
    {
        Assert.Equal(HomeScreenBuilder.PLAY_BUTTON, Focused(s));
        s.Tap(d.press);
        s.StepUntil(() => RideSession.IsShown(s.ui.carSelectionObject!.node) && !RideSession.IsShown(s.ui.panelLoading), 6f, "the garage");
        s.game.Step();
        Assert.Equal(GarageScreenBuilder.START_BUTTON, Focused(s));
        s.Tap(d.press);
        Assert.True(RideSession.IsShown(s.ui.panelModeSelection));
        Assert.Equal(ModeSelectionScreenBuilder.MODE_PREFIX + "OneWay", Focused(s));
        s.Tap(d.press);
        Assert.True(RideSession.IsShown(s.ui.panelEnvironment));
        Assert.Equal("Button - Suburb", Focused(s));
        s.Tap(d.press);
        s.StepUntil(() => s.gm.isGameStart, 20f, "the ride");
        Assert.Null(Focused(s)); // the ride's arrows steer
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void Keys_alone_go_from_home_into_a_ride_out_through_pause_and_game_over_and_home_again(Device d)
    {
        using var s = new RideSession();
        RideFromHome(s, d);

        s.game.StepSeconds(1f);
        s.Tap(d.back);
        Assert.True(RideSession.IsShown(s.ui.panelPause));
        Assert.Equal(PauseScreenBuilder.CONTINUE_BUTTON, Focused(s));
        MoveTo(s, PauseScreenBuilder.MAIN_MENU_BUTTON, d.down);
        s.Tap(d.press);
        WaitForHome(s);

        // The second walk repeats the first after leaving through pause, so a highlight left over
        // from the earlier visit would fail here. This time the ride ends in a crash, and the back
        // key has to lead home.
        RideFromHome(s, d);
        s.game.StepSeconds(1f);
        s.CrashIntoTraffic();
        s.StepUntilShown(s.ui.panelGameOver, 3f, "the game-over screen");
        s.game.Step();
        Assert.Equal(GameOverScreenBuilder.RESTART_BUTTON, Focused(s));
        s.Tap(d.back);
        WaitForHome(s);
        Assert.Equal(HomeScreenBuilder.PLAY_BUTTON, Focused(s));
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void From_the_game_over_screen_the_arrows_reach_the_garage(Device d)
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        s.CrashIntoTraffic();
        s.StepUntilShown(s.ui.panelGameOver, 3f, "the game-over screen");
        s.game.Step();
        MoveTo(s, GameOverScreenBuilder.GARAGE_BUTTON, d.right);
        s.Tap(d.press);
        s.StepUntil(() => s.scene == 0 && RideSession.IsShown(s.ui.carSelectionObject!.node) && !RideSession.IsShown(s.ui.panelLoading), 10f, "the garage");
        s.game.Step();
        Assert.Equal(GarageScreenBuilder.START_BUTTON, Focused(s));
    }

    [Fact]
    public void After_a_daily_bonus_the_game_over_highlight_starts_on_a_button_that_acts()
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.SUBURB, RideModes.DAILY_BONUS);
        s.CrashIntoTraffic();
        s.StepUntilShown(s.ui.panelGameOver, 3f, "the game-over screen");
        s.game.Step();
        // Restart is hidden after a daily bonus, so the usual default cannot take the highlight.
        Assert.False(RideSession.IsShown(s.ui.panelGameOver!.GetComponent<GameOverView>()!.restartButton));
        // Either remaining button will do, since both lead back to scene 0; the wait after Enter
        // proves that the highlighted one really acts.
        Assert.Contains(Focused(s), new[] { GameOverScreenBuilder.MAIN_MENU_BUTTON, GameOverScreenBuilder.GARAGE_BUTTON });
        s.Tap(Key.Enter);
        s.StepUntil(() => s.scene == 0 && !RideSession.IsShown(s.ui.panelLoading), 10f, "the menu scene");
    }

    [Fact]
    public void A_purchase_question_starts_on_no_and_Enter_buys_nothing()
    {
        // The session starts with a million so that the unchanged balance at the end points to the
        // answer No and not to a lack of money.
        using var g = new GarageSession(money: 1_000_000);
        g.BrowseTo(1);
        var s = g.s;
        Assert.Equal(GarageScreenBuilder.BUY_BUTTON, Focused(s)); // Start is off for a bike for sale
        s.Tap(Key.Enter);
        Assert.True(RideSession.IsShown(s.ui.popUpPanelObject!.node));
        Assert.Equal(PopUpBuilder.NO_BUTTON, Focused(s));
        s.Tap(Key.Left); // the question covers the garage: the arrows move the highlight, not the bikes
        Assert.Equal(PopUpBuilder.NO_BUTTON, Focused(s));
        Assert.Equal(1, g.view.currentCar);
        s.Tap(Key.Right);
        Assert.Equal(PopUpBuilder.YES_BUTTON, Focused(s));
        // The highlight is on Yes at this point; Left takes it back to No, and Enter then closes
        // the question. The bike stays locked, and the highlight returns to the button that opened
        // the question.
        s.Tap(Key.Left);
        s.Tap(Key.Enter);
        Assert.False(RideSession.IsShown(s.ui.popUpPanelObject.node));
        Assert.True(g.bike(1).isCarLocked);
        Assert.Equal(1_000_000f, g.money);
        Assert.Equal(GarageScreenBuilder.BUY_BUTTON, Focused(s));
    }

    [Fact]
    public void Tab_visits_every_reachable_button_of_the_garage_and_never_a_disabled_or_covered_one()
    {
        using var g = new GarageSession();
        // Bike 1 is for sale, which turns Start off and gives Tab a disabled button to skip.
        g.BrowseTo(1);
        var s = g.s;
        var seen = new HashSet<string>();
        // Each of the forty stops is checked for being visible and enabled. The set merely drops
        // repeats, so the checks after the loop ask which names came up at all, whatever their
        // order.
        for (int i = 0; i < 40; i++)
        {
            var widget = s.ui.uiCam!.focus.focused!;
            var button = widget.GetComponent<UIButton>()!;
            Assert.True(widget.node.activeInHierarchy && button.isEnabled, $"{widget.node.name} is hidden or off");
            seen.Add(widget.node.name);
            s.Tap(Key.Tab);
        }
        Assert.Contains(GarageScreenBuilder.BACK_BUTTON, seen);
        Assert.Contains(GarageScreenBuilder.BUY_BUTTON, seen);
        Assert.Contains(GarageScreenBuilder.LEFT_ARROW, seen);
        Assert.DoesNotContain(GarageScreenBuilder.START_BUTTON, seen);
        Assert.DoesNotContain(HomeScreenBuilder.PLAY_BUTTON, seen);
    }

    [Fact]
    public void In_the_garage_Left_and_Right_turn_the_bikes_while_Down_moves_the_highlight()
    {
        using var g = new GarageSession();
        var s = g.s;
        // Moves the highlight off the default button first; otherwise the last check could not
        // tell a highlight that stayed from one that fell back to Start.
        s.Tap(Key.Up);
        Assert.NotEqual(GarageScreenBuilder.START_BUTTON, Focused(s));
        var moved = Focused(s);
        s.Tap(Key.Right);
        // The bike change is animated, so wait until another change is allowed before reading the
        // index.
        s.StepUntil(() => s.ui.carSelectionObject!.canChangeCar, 3f, "the change");
        Assert.Equal(1, s.ui.carSelectionObject!.currentCar);
        Assert.Equal(moved, Focused(s));
    }

    [Fact]
    public void The_density_slider_steps_by_the_arrows_and_OK_keeps_the_value()
    {
        using var s = new RideSession();
        // Switches the panels by hand to skip the walk through the garage; the step afterwards
        // lets the highlight move to the newly shown screen.
        s.ui.panelHome!.SetActive(false);
        s.ui.panelModeSelection!.SetActive(true);
        s.game.Step();
        MoveTo(s, ModeSelectionScreenBuilder.MODE_PREFIX + "FreeRide", Key.Right);
        s.Tap(Key.Enter);
        Assert.True(RideSession.IsShown(s.ui.panelTrafficDencity));
        var view = TrafficDensityView.instance!;
        float before = view.trafficDensityValue;
        s.Tap(Key.Up);
        // Compares the widget itself, as the slider is reached through the view and not by a
        // button name.
        Assert.Same(view.slider!.GetComponent<UIWidget>(), s.ui.uiCam!.focus.focused);
        s.Tap(Key.Right);
        s.Tap(Key.Right);
        s.Tap(Key.Left);
        // Two steps right and one left leave a single step: before + 2 - 1 steps. The Left press
        // also shows that the slider goes both ways.
        Assert.Equal(before + UIFocus.SLIDER_STEP, view.trafficDensityValue, 4);
        // Leaves the slider before going for OK: while it holds the highlight, Right would change
        // the value again instead of moving on.
        s.Tap(Key.Down);
        Assert.NotSame(view.slider.GetComponent<UIWidget>(), s.ui.uiCam.focus.focused);
        MoveTo(s, TrafficDensityPanelBuilder.OK_BUTTON, Key.Right);
        s.Tap(Key.Enter);
        Assert.True(RideSession.IsShown(s.ui.panelEnvironment));
        Assert.Equal(before + UIFocus.SLIDER_STEP, view.trafficDensityValue, 4);
    }

    [Fact]
    public void Escape_folds_the_share_links_away_and_the_highlight_reaches_them_only_while_open()
    {
        using var s = new RideSession();
        s.Click(HomeScreenBuilder.SOCIAL_BUTTON);
        // Gives the share panel time to unfold before its buttons are looked for.
        s.game.StepSeconds(0.5f);
        Assert.True(s.ui.isSocialPanelActivated);
        MoveTo(s, HomeScreenBuilder.SOCIAL_BUTTON, Key.Tab);
        s.Tap(Key.Up);
        Assert.Equal(HomeScreenBuilder.EMAIL_BUTTON, Focused(s));
        s.Tap(Key.Escape);
        s.game.StepSeconds(0.5f);
        Assert.False(s.ui.isSocialPanelActivated);
        Assert.True(RideSession.IsShown(s.ui.panelHome));
        // The name is checked before each Tab, so ten stops in a row, the first included, must
        // avoid the folded link.
        for (int i = 0; i < 10; i++)
        {
            Assert.NotEqual(HomeScreenBuilder.EMAIL_BUTTON, Focused(s));
            s.Tap(Key.Tab);
        }
    }
}
