/*
 * Knocks rival riders out by punch, by collision and by broadcasting "EnemyKillAnim" to the
 * vehicle, then reads the rider's flag, the ride's CombatAttack count and the halted state of the
 * rival. Rivals from the fixture stand still, so tests that need one alongside hold the bike too,
 * or it would ride away from them. The broadcast goes straight to the knock-out, for tests where
 * the way it came about does not matter.
 */
using Lanesplit.Game.Combat;
using Lanesplit.Game.Content.Templates;
using Lanesplit.Game.Sound;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Animation;
using Lanesplit.Platform.Physics;

namespace Lanesplit.Game.Tests.Combat;

/// <summary>A rival rider caught by an attack in its kill window, or run into, falls and is counted once.</summary>
public sealed class KnockOutTests : CombatFixture
{
    /// <summary>
    /// The rider is a component on a child node of the rival, so it is looked up through the
    /// children.
    /// </summary>
    PlayENemyAnim RiderOf(OtherCarMovement rival) => rival.node.GetComponentInChildren<PlayENemyAnim>()!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rival_alongside_falls_to_the_attack_of_its_side_and_is_counted_once(bool right)
    {
        HoldBike();
        game.StepSeconds(2f);
        var rival = RivalAlongside(right);
        // The rival was placed 1.6 units to one side; the steps let physics report it to that
        // side's sensor, which the attack depends on.
        game.Step(2);
        Assert.Equal(right, rider.RightColliderTouch);
        Assert.Equal(!right, rider.LeftColliderTouch);
        HoldBike();

        ui.OnPunch();
        game.Step(3); // the reach touches it at the next physics step
        var enemy = RiderOf(rival);
        Assert.True(enemy.flag);
        Assert.Equal(1, gm.CombatAttack);
        Assert.True(rival.ShouldStopMoving);
        Assert.False(rival.GetComponent<BoxCollider>()!.enabled);
        Assert.Equal(PlayENemyAnim.COMBAT_MESSAGE, message.text);
        Assert.True(message.node.activeSelfFlag);
        Assert.True(SoundManager.instance!.HurtSound!.isPlaying);
        Assert.True(enemy.GetComponent<AnimationPlayer>()!.IsPlaying(PlayENemyAnim.DIE));
        // The fall swaps the wheels: the lying set is shown and the standing ones are hidden.
        Assert.True(rival.node.Find(RivalBikeParts.WHEELS_DOWN)!.activeSelfFlag);
        Assert.False(rival.node.Find(TrafficWheels.WHEEL + "0")!.activeSelfFlag);

        // A second attack on the same rival must leave the count at 1, with its flag set and its
        // collider already off.
        ui.OnPunch();
        game.StepSeconds(1f);
        Assert.Equal(1, gm.CombatAttack);
        Assert.False(rider.RightColliderTouch || rider.LeftColliderTouch); // its body left the sensors with its collider
    }

    [Fact]
    public void The_fallen_rider_lies_on_the_road_and_the_bike_stands_still()
    {
        var rival = Vehicle(RIVAL, 2f, 40f);
        // Vehicle() hands out a speed of 0, with which standing still would prove nothing; at 20
        // the rival would cover ground if the knock-out did not halt it.
        rival.speed = 20;
        game.Step();
        rival.BroadcastMessage("EnemyKillAnim");
        var at = rival.node.position;
        game.StepSeconds(2f);
        Assert.Equal(at, rival.node.position);
        var fallen = RiderOf(rival).node;
        // For a plain roll, Z is the sine of half the angle, so a value below -0.5 means the rider
        // has rolled by more than 60 degrees.
        Assert.True(fallen.localRotation.Z < -0.5f, "rolled off the side");
    }

    [Fact]
    public void An_attack_with_nobody_alongside_knocks_nobody_out()
    {
        HoldBike();
        game.StepSeconds(2f);
        // At 4 units aside, against 1.6 for a rival alongside, the vehicle is level with the bike
        // but out of reach.
        var passing = Vehicle(RIVAL, bike.position.X + 4f, bike.position.Z);
        for (int attack = 0; attack < 4; attack++)
        {
            ui.OnPunch();
            game.StepSeconds(2.2f);
        }
        Assert.Equal(0, gm.CombatAttack);
        Assert.False(RiderOf(passing).flag);
    }

    [Fact]
    public void A_punch_and_a_crash_in_the_same_step_count_the_rider_once()
    {
        HoldBike();
        game.StepSeconds(2f);
        // Opens the kill window by hand, without a punch, so that the attack and the crash can
        // claim the same rider within the few steps that follow. The rival is placed almost on top
        // of the bike for this.
        rider.IsKillingAnimationPlaying = true;
        Vehicle(RIVAL, bike.position.X + 0.3f, bike.position.Z + 0.5f);
        game.Step(3);
        Assert.True(controller.StopAllAnim, "the bike crashed into it");
        Assert.Equal(1, gm.CombatAttack);
    }

    [Fact]
    public void Crashing_into_a_rival_bike_knocks_its_rider_out_and_counts_it()
    {
        // The bike is not held here: it rides into the standing rival 3 units ahead within the
        // second.
        var rival = Vehicle(RIVAL, bike.position.X, bike.position.Z + 3f);
        game.StepSeconds(1f);
        Assert.True(controller.StopAllAnim);
        Assert.True(RiderOf(rival).flag);
        Assert.Equal(1, gm.CombatAttack);
    }

    [Fact]
    public void A_rival_spawned_again_rides_with_its_rider_back_on_the_seat()
    {
        var rival = Vehicle(RIVAL, 2f, 40f);
        // Taken before the knock-out, while the rider still sits, to compare with its place after
        // the respawn.
        var seat = RiderOf(rival).node.localPosition;
        game.Step();
        rival.BroadcastMessage("EnemyKillAnim");
        game.StepSeconds(1f);
        // Switching the node off and on is all that a new use of the vehicle does here, so flag,
        // seat, wheels and collider must be restored by that alone.
        rival.node.SetActive(false);
        rival.node.SetActive(true);
        var enemy = RiderOf(rival);
        Assert.False(enemy.flag);
        Assert.False(rival.ShouldStopMoving);
        Assert.Equal(seat, enemy.node.localPosition);
        Assert.False(rival.node.Find(RivalBikeParts.WHEELS_DOWN)!.activeSelfFlag);
        Assert.True(rival.GetComponent<BoxCollider>()!.enabled);
    }

    [Fact]
    public void A_rival_knocked_out_after_the_ride_has_ended_is_not_counted()
    {
        var rival = Vehicle(RIVAL, bike.position.X + 4f, bike.position.Z + 10f);
        // Set before the knock-out, because the count and the message depend on whether the ride
        // is still on when the rider falls.
        gm.isGameOver = true;
        game.Step();
        rival.BroadcastMessage("EnemyKillAnim");
        Assert.Equal(0, gm.CombatAttack);
        Assert.False(message.node.activeSelfFlag);
    }
}
