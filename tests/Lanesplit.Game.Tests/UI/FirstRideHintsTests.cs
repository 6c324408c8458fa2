/*
 * Plays rides in sessions set up as a fresh install and checks the two entries of
 * hud.instructions. Entry 0 is up with the display and goes soon after the ride starts; entry 1
 * comes up together with Time.timeScale at 0 once the bike is fast enough, and a key or touch
 * brings the scale back to 1. The tests read that static time scale as the sign of the freeze. To
 * reach it they wait for isGameStart first and then force the bike's speed.
 */
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Platform.Input;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.UI;

/// <summary>The two first-ride hints: shown on a fresh install, the second freezing the ride until a tap or key, and never again.</summary>
public class FirstRideHintsTests
{
    /// <summary>
    /// Writes the speed straight into the bike instead of holding the throttle, so the freezing
    /// hint is due almost at once. The bike is made untouchable first, so that traffic does not end
    /// the ride before the hint comes. Call it after the ride has started.
    /// </summary>
    static void RideAboveHundred(RideSession s)
    {
        s.MakeBikeUntouchable();
        s.car.forwardSpeed = 1.6f;
    }

    [Fact]
    public void The_first_hint_names_the_steer_and_brake_keys_as_bound()
    {
        using var s = new RideSession(isFreshInstall: true);
        var next = RideBindings.Defaults();
        // One slot of each action is changed and the other kept: SteerLeft becomes J / A and Brake
        // becomes Down / Space. The expected text therefore mixes new and default keys, and a hint
        // with fixed wording would fail.
        next.Bind(RideAction.SteerLeft, 0, Key.J);
        next.Bind(RideAction.Brake, 1, Key.Space);
        RideBindingStore.Change(s.game.engine.input, next);
        s.ui.StartRide(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        s.StepUntil(() => s.hud.instructions[0].activeInHierarchy, 20f, "the first hint");
        Assert.Equal("Steer with J / A and Right / D, brake with Down / Space", s.hud.firstHintKeys!.text);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("tap")]
    public void A_fresh_install_shows_both_hints_and_a_tap_or_key_lets_the_frozen_ride_go_on(string how)
    {
        using var s = new RideSession(isFreshInstall: true);
        s.ui.StartRide(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        s.StepUntil(() => s.hud.node.activeInHierarchy, 20f, "the HUD");
        Assert.True(s.hud.showInstructions);
        Assert.True(s.hud.instructions[0].activeSelfFlag);
        s.StepUntil(() => s.gm.isGameStart, 5f, "Go!");
        s.StepUntil(() => !s.hud.instructions[0].activeSelfFlag, 3f, "the first hint to go");
        RideAboveHundred(s);
        s.StepUntil(() => Time.timeScale == 0f, 2f, "the freeze");
        Assert.True(s.hud.instructions[1].activeSelfFlag);
        // The stored mark is already 1 while the hint is still up, so it does not wait for the
        // player to dismiss it.
        Assert.Equal(1, s.game.store.GetInt(StoredKeys.IS_FOR_THE_FIRST_TIME));
        // Thirty steps without input must leave the ride frozen: the hint does not time out.
        s.game.Step(30);
        Assert.Equal(0f, Time.timeScale);
        if (how == "key") s.game.engine.input.TapKey(Key.Up);
        else s.game.engine.input.AddTouch(new Touch(7, TouchPhase.Began, new System.Numerics.Vector2(640f, 200f)));
        s.game.Step(3);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(s.hud.instructions[1].activeSelfFlag);
    }

    [Fact]
    public void The_freezing_hint_takes_the_place_of_the_first_one_shown_again_after_a_pause()
    {
        using var s = new RideSession(isFreshInstall: true);
        s.ui.StartRide(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        s.StepUntil(() => s.gm.isGameStart, 25f, "Go!");
        // Pausing and continuing right after the start brings the first hint up again, so the
        // freeze now meets a hint still on show. Entry 1 must replace it, not join it.
        s.ui.OnPause();
        s.game.Step();
        s.ui.OnContinue();
        s.game.Step();
        Assert.True(s.hud.instructions[0].activeSelfFlag);
        s.MakeBikeUntouchable();
        s.car.forwardSpeed = 3f;
        s.StepUntil(() => Time.timeScale == 0f, 6f, "the freeze");
        Assert.True(s.hud.instructions[1].activeSelfFlag);
        Assert.False(s.hud.instructions[0].activeSelfFlag);
    }

    [Fact]
    public void The_frozen_ride_holds_the_bikes_speed_and_place_and_lets_go_at_the_same_speed()
    {
        using var s = new RideSession(isFreshInstall: true);
        s.ui.StartRide(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        s.StepUntil(() => s.gm.isGameStart, 25f, "Go!");
        RideAboveHundred(s);
        s.StepUntil(() => Time.timeScale == 0f, 6f, "the freeze");
        float speed = s.car.forwardSpeed;
        var at = s.car.node.position;
        // The lean is set during the freeze, so steering that ignored the time scale would show up
        // as a changed position.
        s.game.engine.input.SetAcceleration(new System.Numerics.Vector3(0.5f, 0f, -1f)); // leaning hard
        s.game.Step(60);
        Assert.Equal(speed, s.car.forwardSpeed);
        Assert.Equal(at, s.car.node.position);

        s.game.engine.input.TapKey(Key.Up);
        s.game.StepSeconds(0.2f);
        // A small drift is allowed because the ride has run again for up to 0.2 seconds; a larger
        // change would mean the freeze had altered the speed.
        Assert.InRange(s.car.forwardSpeed, speed - 0.01f, speed + 0.02f);
    }

    [Fact]
    public void Later_rides_show_neither_hint()
    {
        using var s = new RideSession(isFreshInstall: true);
        // Marks the hints as already seen before the ride begins, on an otherwise fresh install.
        s.game.store.SetInt(StoredKeys.IS_FOR_THE_FIRST_TIME, 1);
        s.Ride(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        Assert.False(s.hud.showInstructions);
        RideAboveHundred(s);
        s.game.StepSeconds(1f);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(s.hud.instructions[0].activeSelfFlag);
        Assert.False(s.hud.instructions[1].activeSelfFlag);
    }
}
