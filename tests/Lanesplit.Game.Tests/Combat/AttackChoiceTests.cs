/*
 * Covers the attack button from press to effect. `AttackChoiceTests` sets the rider's side sensors
 * by hand, presses the button through the UI and reads the clip, the chain and the kill window,
 * `IsKillingAnimationPlaying`. `AttackGuardTests` presses it at moments when it must do nothing.
 * It builds its fixtures inside each test, through small nested classes that open up protected
 * members, because the start state and the vehicle differ from case to case.
 */
using Lanesplit.Game.Combat;
using Lanesplit.Game.Content.Animations;
using Lanesplit.Game.Tests.Support;

namespace Lanesplit.Game.Tests.Combat;

/// <summary>Which attack the rider makes, chosen by the side sensors, and the kill window it opens.</summary>
public sealed class AttackChoiceTests : CombatFixture
{
    /// <summary>
    /// A rival on the right means a kick and one on the left a chain swing. With both sensors
    /// touched the right side wins, so the rider kicks.
    /// </summary>
    public static TheoryData<bool, bool, string, float> Alongside => new()
    {
        // left sensor, right sensor → clip, kill window (s)
        { false, true, RiderClips.LEG_ATTACK, AnimController.KICK_WINDOW },
        { true, false, RiderClips.CHAIN_ATTACK, AnimController.CHAIN_WINDOW },
        { true, true, RiderClips.LEG_ATTACK, AnimController.KICK_WINDOW },
    };

    [Theory, MemberData(nameof(Alongside))]
    public void A_rival_alongside_gets_the_attack_of_its_side_with_its_kill_window(bool left, bool right, string clip, float window)
    {
        HoldBike();
        game.StepSeconds(2f); // the mount is over
        rider.LeftColliderTouch = left;
        rider.RightColliderTouch = right;
        ui.OnPunch();
        Assert.True(rider.animationPlayer!.IsPlaying(clip));
        // The chain is shown only for the swing.
        Assert.Equal(clip == RiderClips.CHAIN_ATTACK, rider.Chain!.activeSelfFlag);
        Assert.True(rider.IsKillingAnimationPlaying);
        Assert.Equal(AnimController.ATTACK_SPEED, car.forwardSpeed);

        // Checks 0.05 s before and 0.05 s after the window's end, so a small drift in the clock
        // doesn't matter.
        game.StepSeconds(window - 0.05f);
        Assert.True(rider.IsKillingAnimationPlaying);
        game.StepSeconds(0.1f);
        Assert.False(rider.IsKillingAnimationPlaying);
        // Brings the time since the punch to 2.05 s for either window, by when the chain is put
        // away again.
        game.StepSeconds(2f - window);
        Assert.False(rider.Chain!.activeSelfFlag);
    }

    [Fact]
    public void With_nobody_alongside_the_rider_kicks_or_swings_at_random_and_opens_no_window()
    {
        HoldBike();
        var seen = new HashSet<string>();
        // Twelve attacks give both clips room to appear; the 2.5 s before each lets the previous
        // one finish, so the clip seen belongs to the new punch.
        for (int attack = 0; attack < 12; attack++)
        {
            game.StepSeconds(2.5f);
            ui.OnPunch();
            Assert.False(rider.IsKillingAnimationPlaying);
            seen.Add(rider.animationPlayer!.IsPlaying(RiderClips.LEG_ATTACK) ? RiderClips.LEG_ATTACK : RiderClips.CHAIN_ATTACK);
            Assert.True(rider.animationPlayer.IsPlaying(RiderClips.LEG_ATTACK) || rider.animationPlayer.IsPlaying(RiderClips.CHAIN_ATTACK));
        }
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void A_second_window_ends_when_the_first_one_does()
    {
        HoldBike();
        rider.LeftColliderTouch = true;
        ui.OnPunch();
        game.StepSeconds(0.5f);
        // Punches at 0 s and 0.5 s, then a look at 1 s: the window is shut although the second
        // punch is only 0.5 s old. The second punch does not prolong the first one's window.
        ui.OnPunch();
        game.StepSeconds(0.5f);
        Assert.False(rider.IsKillingAnimationPlaying);
    }
}

/// <summary>The attack button does nothing before the start, while paused or after a crash, nor on a vehicle without a rider.</summary>
public sealed class AttackGuardTests
{
    /// <summary>
    /// Passes the start state on to the fixture and exposes what the test needs, so one test can
    /// choose between a started and an unstarted ride.
    /// </summary>
    sealed class Ride(bool started, int garagePosition = 0) : CombatFixture(started, garagePosition: garagePosition)
    {
        public AnimController Rider => rider;
        public void Punch() => ui.OnPunch();
        public Lanesplit.Game.Core.GameManager Gm => gm;
        public Lanesplit.Game.Bike.PlayerCarController Controller => controller;
        public HeadlessGame Game => game;
    }

    public static TheoryData<string> Moments => new() { "count-down", "pause", "crash" };

    [Theory, MemberData(nameof(Moments))]
    public void An_attack_does_nothing_in_the_count_down_in_a_pause_or_after_a_crash(string moment)
    {
        using var ride = new Ride(started: moment != "count-down");
        ride.Game.StepSeconds(2f);
        if (moment == "pause") ride.Gm.isGamePause = true;
        // Marks the bike as crashed without needing any traffic to hit.
        if (moment == "crash") ride.Controller.StopAllAnim = true;
        // A touch on the right would normally bring a kick with its window, so both checks below
        // would fail if the guard let the punch through.
        ride.Rider.RightColliderTouch = true;
        ride.Punch();
        Assert.False(ride.Rider.IsKillingAnimationPlaying);
        Assert.False(ride.Rider.animationPlayer!.IsPlaying(RiderClips.LEG_ATTACK));
    }

    [Fact]
    public void The_ambulance_has_no_rider_so_an_attack_does_nothing_but_its_missiles_fly()
    {
        using var ride = new Ambulance();
        ride.Game.StepSeconds(20f); // past a stunt's turn
        ride.Rider.RightColliderTouch = true;
        ride.Punch();
        // Without a rider there is no animation player, so the punch has to stop before using it.
        Assert.Null(ride.Rider.animationPlayer);
        Assert.False(ride.Rider.IsKillingAnimationPlaying);

        ride.Fire();
        ride.Game.Step();
        var missile = Assert.Single(ride.Game.engine.FindAll<MissileMotion>());
        Assert.False(missile.flag);
    }

    sealed class Ambulance() : CombatFixture(mode: 5)
    {
        public AnimController Rider => rider;
        public void Punch() => ui.OnPunch();
        public void Fire()
        {
            // Puts one missile in stock first, since the button fires nothing without one.
            ui.OnMissileGet();
            ui.OnMissileButton();
        }
        public HeadlessGame Game => game;
        protected override Lanesplit.Platform.SceneNode MakeBike(int garagePosition) =>
            Lanesplit.Platform.Behaviour.Instantiate(Lanesplit.Game.Content.Templates.BikeTemplates.BuildAmbulance());
    }
}
