/*
 * Plays missiles, kicks, pick-ups and the game-over screen together in a loaded ride scene. The
 * constructor starts the ride through RideSession and lets it run for a second; Rival then spawns
 * traffic from the pool at an offset from the bike's current position. Each test drives the fight
 * through the UI handlers and reads the results from the game manager, the rivals and the views.
 * Since the bike keeps moving, offsets hold only for the moment of the spawn.
 */
using System.Numerics;
using Lanesplit.Game.Combat;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Game.Traffic;
using Lanesplit.Game.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Combat;

/// <summary>The fights in a real ride scene, with every layer the scene sets up.</summary>
public sealed class RideCombatTests : IDisposable
{
    readonly RideSession session = new();

    public RideCombatTests()
    {
        session.Ride(4, 1);
        session.game.StepSeconds(1f);
    }

    /// <summary>
    /// Takes a pooled vehicle and sets it on the road at Y 0 whatever the height of the bike or
    /// offset. Its speed and side movement are set after the spawn, replacing what the pool handed
    /// out.
    /// </summary>
    OtherCarMovement Rival(Vector3 offset)
    {
        var at = session.car.node.position + offset;
        var node = session.game.engine.pools.Spawn(OtherCarNames.POOL, "OtherCar1", at with { Y = 0f }, Quaternion.Identity)!;
        var car = node.GetComponent<OtherCarMovement>()!;
        car.speed = 10;
        car.canMoveToSide = false;
        return car;
    }

    [Fact]
    public void A_missile_fired_in_a_ride_hits_the_rival_ahead_a_kick_knocks_one_out_and_the_game_over_rows_show_both()
    {
        var ahead = Rival(new Vector3(0.38f, 0f, 30f));
        session.ui.OnMissileGet();
        // The missile must be granted by OnMissileGet first, so that the button has one to fire.
        session.ui.OnMissileButton();
        session.game.StepSeconds(0.6f);
        Assert.Equal(1, session.gm.MissileLaunched);
        Assert.True(ahead.ShouldStopMoving);

        var beside = Rival(new Vector3(1.6f, 0f, 1.5f));
        // Matches the rival to the bike's forward speed times 50, cut to a whole number, so that
        // it stays alongside while the kick lands.
        beside.speed = (int)(session.car.forwardSpeed * 50f);
        session.game.Step(2);
        session.ui.OnPunch();
        session.game.Step(3);
        Assert.Equal(1, session.gm.CombatAttack);
        Assert.True(beside.node.GetComponentInChildren<PlayENemyAnim>()!.flag);

        session.game.StepSeconds(2.5f);
        session.CrashIntoTraffic();
        var panel = session.ui.panelGameOver!;
        session.StepUntil(() => panel.activeInHierarchy, 5f, "game-over screen");
        var rows = panel.GetComponent<GameOverView>()!;
        Assert.Equal("1", rows.MissileLaunchedScore!.text);
        Assert.Equal("16", rows.MissileLaunchedMoney!.text); // 1 × 7.5 rounded up, doubled in the night city
        Assert.Equal("1", rows.CombatAttackScore!.text);
        Assert.Equal("12", rows.CombatAttackMoney!.text); // 1 × 5.5 rounded up, doubled
    }

    [Fact]
    public void Missiles_blasts_and_pick_ups_ride_through_a_shift_of_the_world()
    {
        // The shift is along Z only, so heights and sideways offsets can be compared across it.
        var shift = new Vector3(0f, 0f, -3 * Lanesplit.Game.Content.Models.Road.RoadLayout.SEGMENT_LENGTH);
        var rival = Rival(new Vector3(0.38f, 0f, 60f));
        var pickup = session.game.engine.FindAll<MissileOnRoad>()[0].node;
        // Bike and pick-up are shifted alike, so their gap should change only by the distance
        // ridden.
        var pickupFromBike = pickup.position - session.car.node.position;
        session.ui.OnMissileGet();
        session.ui.OnMissileButton();
        session.game.Step(6);
        session.game.engine.ShiftWorld(shift); // in flight
        session.game.StepSeconds(0.6f);
        Assert.Equal(1, session.gm.MissileLaunched);
        // Single also demands that exactly one missile has its flag set. The height it recorded
        // for the struck car is the base for measuring the rise below.
        float struckY = session.game.engine.FindAll<MissileMotion>().Single(m => m.flag).CarOriginalPosY;

        session.game.StepSeconds(0.5f);
        session.game.engine.ShiftWorld(shift); // in the blast
        session.game.StepSeconds(1.5f);
        Assert.InRange(rival.node.localPosition.Y - struckY, 3.5f, 5.01f);
        // The gap may shrink by up to 200 as the bike rides on, but may not grow beyond rounding.
        // A shift that missed one of the two would move it by three segment lengths.
        Assert.InRange(pickup.position.Z - session.car.node.position.Z, pickupFromBike.Z - 200f, pickupFromBike.Z + 0.01f);
        session.game.StepSeconds(2f);
        Assert.False(rival.node.activeSelfFlag);
    }

    public void Dispose() => session.Dispose();
}
