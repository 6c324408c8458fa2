/*
 * Browses the garage through clicks and key taps and checks the bikes' places on the stage, the
 * view's state and the stored choice. A change has two stages, a turn and then a slide: canRotate
 * and canChangeCar are off meanwhile, and selectedCar moves to the new bike as the slide begins.
 * Tests therefore step the game until a condition holds, with a time limit, before looking at the
 * result. GarageSession does the opening, browsing and restarting, and its inner session g.s gives
 * access to the running game.
 */
using System.Numerics;
using Lanesplit.Game.Content.Animations;
using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Content.Templates;
using Lanesplit.Game.Core;
using Lanesplit.Game.Garage;
using Lanesplit.Platform.Animation;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Input;

using Lanesplit.Platform.UI;

namespace Lanesplit.Game.Tests.Garage;

/// <summary>
/// Browsing the garage: the stage's layout for the stored bike, the turn-then-slide change and its
/// guards, the lock of a bike for sale, "currentCar" at every change, the rating bars, the keys and
/// the showroom that comes and goes with the screen.
/// </summary>
public class GarageBrowsingTests
{
    [Fact]
    public void At_the_first_start_bike_0_is_centred_and_the_others_wait_on_the_right_turned_round()
    {
        using var g = new GarageSession();
        // Nothing comes before bike 0, so the left arrow has no use here.
        Assert.False(GarageSession.IsShown(g.view.leftArrow));
        Assert.True(GarageSession.IsShown(g.view.rightArrow));
        Assert.Same(g.bike(0), CarSelectionView.selectedCar);
        Assert.True(g.bike(0).node.activeSelfFlag);
        Assert.Equal(Vector3.Zero, g.bike(0).node.localPosition);
        for (int i = 1; i < 4; i++)
        {
            Assert.False(g.bike(i).node.activeSelfFlag);
            Assert.Equal(new Vector3(900f, 0f, 0f), g.bike(i).node.localPosition);
            // Compared to two decimals, because the angle is computed from a rotation and may not
            // be exactly 180.
            Assert.Equal(180f, g.bike(i).node.localEulerAngles.Y, 2);
        }
    }

    /// <summary>
    /// One position in the middle and the last one, where the right arrow is gone as well.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_locked_bike_shows_its_lock_and_price_hides_the_upgrades_and_cannot_be_ridden_yet_is_stored(int position)
    {
        using var g = new GarageSession();
        g.BrowseTo(position);

        Assert.True(GarageSession.IsShown(g.view.carLock));
        Assert.Equal(GarageCatalogue.Bikes[position].priceForDisplay, g.view.carPrice!.text);
        Assert.False(GarageSession.IsShown(g.view.upgrades));
        Assert.False(g.isPlayEnabled);
        // The default of -1 matches no position, so a key that was not stored cannot pass as a
        // match.
        Assert.Equal(position, g.s.game.store.GetInt(StoredKeys.CURRENT_CAR, -1));
        Assert.Equal(g.bike(position).node.name, g.view.bikeName!.text);
    }

    [Fact]
    public void Back_on_an_owned_bike_the_lock_goes_and_the_upgrades_and_Start_come_back()
    {
        using var g = new GarageSession();
        g.BrowseTo(1);
        g.BrowseTo(0);
        Assert.False(GarageSession.IsShown(g.view.carLock));
        Assert.True(GarageSession.IsShown(g.view.upgrades));
        Assert.True(g.isPlayEnabled);
    }

    [Fact]
    public void At_the_last_bike_the_right_arrow_hides_and_the_left_one_stays()
    {
        using var g = new GarageSession();
        g.BrowseTo(3);
        Assert.False(GarageSession.IsShown(g.view.rightArrow));
        Assert.True(GarageSession.IsShown(g.view.leftArrow));
        // From bike 3 this leads to bike 2, which has a neighbour on the right again.
        g.Arrow(right: false);
        Assert.True(GarageSession.IsShown(g.view.rightArrow));
    }

    [Fact]
    public void The_change_turns_the_bike_round_first_then_slides_the_old_one_out_and_the_new_one_in()
    {
        using var g = new GarageSession();
        g.s.Click(GarageScreenBuilder.RIGHT_ARROW);
        // Three frames are enough to begin the turn but not to finish it.
        g.s.game.Step(3);
        Assert.False(g.view.canRotate);
        Assert.Same(g.bike(0), CarSelectionView.selectedCar); // still turning to face the camera
        g.s.StepUntil(() => CarSelectionView.selectedCar == g.bike(1), 1f, "the slide");
        // The old bike must stay switched on while it slides out; it is hidden only at the end, as
        // checked below.
        Assert.True(g.bike(0).node.activeSelfFlag);
        Assert.Equal(180f, g.bike(0).node.localEulerAngles.Y, 0);
        g.s.StepUntil(() => g.view.canChangeCar, 1f, "the end of the slide");

        Assert.False(g.bike(0).node.activeSelfFlag);
        // Bikes already passed wait on the left at -900, the mirror image of the 900 where the
        // coming ones start.
        Assert.Equal(new Vector3(-900f, 0f, 0f), g.bike(0).node.localPosition);
        Assert.Equal(Vector3.Zero, g.bike(1).node.localPosition);
        Assert.True(g.view.canRotate);
    }

    /// <summary>
    /// A slide that adds up steps can overshoot or stop short when frames are long, so a slow rate
    /// is tried beside the usual one.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void The_slide_ends_with_the_new_bike_on_the_turntable_at_any_frame_rate(float frame)
    {
        using var g = new GarageSession();
        g.s.Click(GarageScreenBuilder.RIGHT_ARROW);
        // Steps the engine directly in order to choose the frame time; 60 frames allow one second
        // at the fast rate and three at the slow one.
        for (int i = 0; i < 60 && !g.view.canChangeCar; i++) g.s.game.engine.Step(frame);
        Assert.True(g.view.canChangeCar);
        Assert.Equal(Vector3.Zero, g.bike(1).node.localPosition);
        var world = g.bike(1).node.position;
        Assert.True(MathF.Abs(world.X) < 1e-3f, $"the bike stands {world.X} to the side");
        // The bike's scale times its parent's must come to 1, so the bike has to cancel out
        // whatever scale the stage has.
        float scale = g.bike(1).node.localScale.X * g.bike(1).node.parent!.localScale.X;
        Assert.Equal(1f, scale, 4); // its own size, whatever the stage's units
    }

    [Fact]
    public void Two_quick_presses_of_the_arrow_move_one_bike()
    {
        using var g = new GarageSession();
        g.s.Click(GarageScreenBuilder.RIGHT_ARROW);
        // One frame lets the first press take effect, so that the second falls into the running
        // change and is dropped.
        g.s.game.Step();
        g.s.Click(GarageScreenBuilder.RIGHT_ARROW);
        g.s.StepUntil(() => g.view.canChangeCar, 3f, "the end of the change");
        Assert.Equal(1, g.view.currentCar);
        Assert.Equal(1, g.s.game.store.GetInt(StoredKeys.CURRENT_CAR, -1));
    }

    [Fact]
    public void The_arrow_keys_do_nothing_under_the_pop_up()
    {
        using var g = new GarageSession();
        g.Click(GarageUpgradesBuilder.SPEED_BUTTON);
        Assert.True(g.popUpShown);
        g.s.Tap(Key.Right);
        // A full second, so that a change started by mistake would have had time to show.
        g.s.game.StepSeconds(1f);
        Assert.Equal(0, g.view.currentCar);
    }

    [Fact]
    public void The_tab_of_the_open_row_wears_the_open_look_and_the_others_do_not()
    {
        using var g = new GarageSession();
        string[] tabs = [GarageUpgradesBuilder.UPGRADES_TAB, GarageUpgradesBuilder.PAINT_TAB, GarageUpgradesBuilder.WHEELS_TAB];
        // A local function, so that the colours are read afresh at each call and not once before
        // the clicks.
        bool[] Open() => tabs.Select(t => g.Button(t).GetComponent<UISprite>()!.color == g.view.openTabColor).ToArray();
        Assert.Equal([true, false, false], Open());
        g.Click(GarageUpgradesBuilder.WHEELS_TAB);
        Assert.Equal([false, false, true], Open());
        g.Click(GarageUpgradesBuilder.PAINT_TAB);
        Assert.Equal([false, true, false], Open());
    }

    [Fact]
    public void The_keys_browse_Enter_starts_an_owned_bike_only_and_Escape_goes_home()
    {
        using var g = new GarageSession();
        g.s.Tap(Key.Right);
        g.s.StepUntil(() => g.view.canChangeCar, 3f, "the change");
        Assert.Equal(1, g.view.currentCar);
        g.s.Tap(Key.Enter); // locked: Start is off, so Enter asks to buy it
        Assert.True(GarageSession.IsShown(g.ui.popUpPanelObject!.node));
        // Escape closes only the question: the garage stays, and a second level back is not taken
        // by the same key press.
        g.s.Tap(Key.Escape);
        Assert.True(GarageSession.IsShown(g.view.node));
        Assert.False(GarageSession.IsShown(g.ui.panelModeSelection));
        g.s.Tap(Key.Left);
        g.s.StepUntil(() => g.view.canChangeCar, 3f, "the change");
        g.s.Tap(Key.Enter);
        Assert.True(GarageSession.IsShown(g.ui.panelModeSelection));

        // Enter has taken the first session on to the mode selection, so Escape from the garage
        // needs a new one. Both are disposed at the end of the test, the later one first.
        using var h = new GarageSession();
        h.s.Tap(Key.Escape);
        h.s.StepUntilShown(h.ui.panelHome, 5f, "the home screen");
    }

    [Fact]
    public void A_stored_currentCar_out_of_range_shows_and_rides_bike_0_with_a_warning()
    {
        // Positions run from 0 to 3, so 7 names no bike.
        using var g = new GarageSession(storedCar: 7);
        Assert.Same(g.bike(0), CarSelectionView.selectedCar);
        Assert.Equal(0, g.view.currentCar);
        Assert.True(Log.Contains(LogLevel.Warning, "\"currentCar\" 7"));
        g.s.Ride(EnvironmentLooks.SUBURB, 1);
        // Only the start of the name is compared, which leaves room for an ending added to the
        // ride's copy.
        Assert.StartsWith(g.manager.PlayerCars[0].node.name, g.s.car.node.name);
    }

    [Fact]
    public void After_a_restart_with_speed_level_2_the_rating_is_the_base_plus_5_however_often_the_bike_is_shown()
    {
        using var g = new GarageSession();
        // Lock and level are set directly on the bike, without buying; the rating after the
        // restart is right only if the level was stored.
        g.bike(1).isCarLocked = false;
        g.bike(1).currentSpeedUpgrade = 2;
        g.Restart();
        float expected = RideVehicleTuning.Garage[1].speedRating + 5f;
        g.BrowseTo(1);
        g.BrowseTo(0);
        // Bike 1 is shown for the second time: if showing added the bonus, the rating would now be
        // the base plus 10.
        g.BrowseTo(1);
        Assert.Equal(expected, g.bike(1).minimumForwardSpeedPercentage);
        // The bars run from 0 to 1, so a rating of 100 fills one.
        Assert.Equal(expected / 100f, g.view.speed!.value, 4);
    }

    [Fact]
    public void The_bars_show_the_shown_bikes_ratings()
    {
        using var g = new GarageSession();
        g.BrowseTo(2);
        var tuning = RideVehicleTuning.Garage[2];
        Assert.Equal(tuning.speedRating / 100f, g.view.speed!.value, 4);
        Assert.Equal(tuning.handlingRating / 100f, g.view.handling!.value, 4);
        Assert.Equal(tuning.brakeRating / 100f, g.view.breaking!.value, 4);
    }

    [Fact]
    public void The_showroom_comes_with_the_garage_turns_at_its_speed_and_goes_when_the_garage_closes()
    {
        using var g = new GarageSession();
        var backdrop = g.view.menuBackdrop!;
        // The room is checked through its parents as well, since it can vanish because something
        // above it is switched off; the menu's backdrop must be in the opposite state.
        Assert.True(g.view.room!.activeInHierarchy);
        Assert.False(backdrop.activeSelfFlag);
        float before = g.view.rotator!.localEulerAngles.Y;
        g.s.game.StepSeconds(1f);
        // Adding 360 before the remainder keeps a turn past zero positive: from 350 to 20 gives
        // 30. This holds while the turntable makes less than one full turn in the second.
        float turned = (g.view.rotator.localEulerAngles.Y - before + 360f) % 360f;
        Assert.Equal(g.view.rotationSpeed, turned, 0);

        g.Click(GarageScreenBuilder.START_BUTTON);
        Assert.False(g.view.room.activeInHierarchy);
        Assert.True(backdrop.activeSelfFlag);
    }

    [Fact]
    public void The_garage_riders_play_their_stunts()
    {
        using var g = new GarageSession();
        var player = g.bike(0).GetComponentInChildren<AnimationPlayer>()!;
        Assert.True(player.IsPlaying(RiderClips.STUNT_BIKE_UP));
        // The rider begins with the bike-up stunt and has four seconds to go over to the other
        // clip by itself.
        g.s.StepUntil(() => player.IsPlaying(RiderClips.STUNT_ONLY), 4f, "the stunt");
    }

    [Fact]
    public void The_wheels_row_turns_the_bike_to_face_front_and_holds_it_and_the_arrows_until_it_closes()
    {
        using var g = new GarageSession();
        g.Click(GarageUpgradesBuilder.WHEELS_TAB);
        // Half a second gives the bike time to finish turning to the front.
        g.s.game.StepSeconds(0.5f);
        Assert.False(g.view.canRotate);
        Assert.Equal(180f, g.bike(0).node.localEulerAngles.Y, 0);
        // The arrow is pressed while the wheels row holds the stage, and the press must be lost,
        // not saved up for later.
        g.Click(GarageScreenBuilder.RIGHT_ARROW);
        g.s.game.StepSeconds(1f);
        Assert.Equal(0, g.view.currentCar);

        g.Click(GarageUpgradesBuilder.PAINT_TAB);
        // Opening another row closes the wheels row and releases both guards at once.
        Assert.True(g.view.canRotate && g.view.canChangeCar);
        g.Arrow(right: true);
        Assert.Equal(1, g.view.currentCar);
    }

    [Fact]
    public void Leaving_in_the_middle_of_a_change_leaves_the_garage_ready_when_it_shows_again()
    {
        using var g = new GarageSession();
        g.s.Click(GarageScreenBuilder.RIGHT_ARROW);
        // After three frames the turn is still under way and both guards are off, which is the
        // state that must not survive the closing.
        g.s.game.Step(3);
        g.s.Tap(Key.Escape);
        g.s.StepUntilShown(g.ui.panelHome, 5f, "the home screen");
        g.Open();
        Assert.True(g.view.canChangeCar && g.view.canRotate);
        // Counted over the whole stage: an abandoned slide could leave the old and the new bike
        // both switched on, or neither.
        Assert.Equal(1, g.bike(0).node.parent!.GetComponentsInChildren<CarIndividual>().Count(b => b.node.activeSelfFlag));
    }
}
