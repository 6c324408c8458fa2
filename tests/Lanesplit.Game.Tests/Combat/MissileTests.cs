/*
 * Follows a missile from the button press through flight and hit to its return to the pool,
 * including its effect on the vehicle it strikes. Most tests load and launch through Fire, with a
 * target 0.38 units right of the bike's centre, on the missile's line, and then step the game to a
 * moment worked out from the missile's speed and timers. MissileMotion.flag tells a spent missile
 * from a flying one. The second class covers a ride that has no missile pool.
 */
using System.Numerics;
using Lanesplit.Game.Combat;
using Lanesplit.Game.Content.Scenes;
using Lanesplit.Game.Core;
using Lanesplit.Game.Sound;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Audio;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Combat;

/// <summary>Firing, flight, the hit and the blast of a missile.</summary>
public sealed class MissileTests : CombatFixture
{
    /// <summary>
    /// Runs after the base constructor, which has already started the ride and stepped the game.
    /// With the stored stock at 0, one pickup and one launch bring the count back to 0.
    /// </summary>
    public MissileTests() => game.store.SetInt(StoredKeys.MISSILE_COUNT, 0);

    /// <summary>
    /// Picks up the given number of missiles but fires one, so a stock of 3 leaves 2. The launch
    /// happens within the button call, so the missile can be looked up without a step; the test
    /// fails here if none is flying.
    /// </summary>
    SceneNode Fire(int stock = 1)
    {
        for (int i = 0; i < stock; i++) ui.OnMissileGet();
        ui.OnMissileButton();
        var missile = FlyingMissile();
        Assert.NotNull(missile);
        return missile!;
    }

    /// <summary>
    /// Finds a missile that has not hit anything yet, as flag turns true on a hit. Copies waiting
    /// in the pool do not turn up in FindAll, so null means that nothing was fired.
    /// </summary>
    SceneNode? FlyingMissile()
    {
        foreach (var motion in game.engine.FindAll<MissileMotion>())
            if (!motion.flag) return motion.node;
        return null;
    }

    SceneNode? PoolParent => game.engine.pools.Get(MissileMotion.POOL)?.parent;

    [Fact]
    public void A_missile_flies_from_the_rocket_mount_100_units_a_second_faster_than_the_bike_keeping_its_line()
    {
        var missile = Fire();
        var rocket = bike.Find(MissileMotion.ROCKET)!;
        // The missile flies as a child of the bike, so steering would drag it sideways if its
        // motion did not hold its X and Y in the world. The steered second below checks that.
        Assert.Same(bike, missile.parent);
        Assert.Equal(rocket.position, missile.position);
        Assert.Equal(0, ui.MissileCount);
        Assert.Equal(0, game.store.GetInt(StoredKeys.MISSILE_COUNT));
        float x = missile.position.X, y = missile.position.Y;

        float gapBefore = missile.position.Z - bike.position.Z;
        Steer(1f);
        game.StepSeconds(1f);
        // The gap to the bike is measured, not the distance flown, so the bike's own speed drops
        // out: 100 units in one second, with 5 either way.
        Assert.InRange(missile.position.Z - bike.position.Z - gapBefore, 95f, 105f);
        Assert.Equal(x, missile.position.X, 4);
        Assert.Equal(y, missile.position.Y, 4);
        Assert.NotEqual(x, bike.Find(MissileMotion.ROCKET)!.position.X); // the bike steered away, the missile did not
    }

    [Fact]
    public void A_missile_that_misses_is_gone_at_14_and_a_half_seconds()
    {
        var missile = Fire();
        // 14.4 s and then 14.6 s lie on either side of the 14.5 s lifetime.
        game.StepSeconds(14.4f);
        Assert.True(missile.activeSelfFlag);
        game.StepSeconds(0.2f);
        Assert.False(missile.activeSelfFlag);
        // Launching moved the missile under the bike, so its return must also put it back under
        // the pool's parent.
        Assert.Same(PoolParent, missile.parent);
    }

    [Fact]
    public void With_no_missiles_the_button_fires_nothing()
    {
        ui.OnMissileButton();
        Assert.Null(FlyingMissile());
        ui.OnMissileGet();
        ui.OnMissileButton();
        // One pickup and two presses: the second press finds the stock at 0 and must neither
        // launch nor take the count below zero.
        ui.OnMissileButton();
        game.Step();
        Assert.Single(game.engine.FindAll<MissileMotion>());
        Assert.Equal(0, ui.MissileCount);
    }

    [Fact]
    public void A_missile_hitting_a_rival_counts_as_a_missile_hit_not_a_knock_out()
    {
        var rival = Vehicle(RIVAL, bike.position.X + 0.38f, bike.position.Z + 60f);
        Fire();
        game.StepSeconds(1f);
        Assert.Equal(1, gm.MissileLaunched);
        // A rival struck by a missile is halted too, but it goes to the missile count alone and
        // never to both.
        Assert.Equal(0, gm.CombatAttack);
        Assert.True(rival.ShouldStopMoving);
        Assert.Equal(MissileMotion.HIT_MESSAGE, message.text);
    }

    [Fact]
    public void The_blast_lifts_the_vehicle_a_few_units_spins_it_and_hides_it_4_seconds_later()
    {
        var saloon = Vehicle(SALOON, bike.position.X + 0.38f, bike.position.Z + 60f);
        float groundY = saloon.node.localPosition.Y;
        var missile = Fire();
        // The missile closes at 100 units a second or more, so the 60 units to the vehicle take
        // less than 0.6 s.
        game.StepSeconds(0.6f);
        var motion = missile.GetComponent<MissileMotion>()!;
        Assert.True(motion.flag);
        Assert.Same(saloon.node, motion.Car);
        Assert.True(motion.Explosion!.activeSelfFlag);
        Assert.False(motion.TailSmoke!.activeSelfFlag);
        Assert.False(missile.GetComponent<BoxCollider>()!.enabled);

        game.StepSeconds(2f);
        // The lift may still be up to half a unit short of its full height, but must not go past
        // it.
        Assert.InRange(saloon.node.localPosition.Y - groundY, MissileMotion.LIFT - 0.5f, MissileMotion.LIFT + 0.01f);
        Assert.NotEqual(Quaternion.Identity, saloon.node.localRotation);
        // Now 4.6 s after the launch and so more than 4 s after the hit. The vehicle is hidden and
        // its local position is cleared for its next use.
        game.StepSeconds(2f);
        Assert.False(saloon.node.activeSelfFlag);
        Assert.Equal(Vector3.Zero, saloon.node.localPosition);
        Assert.False(motion.BlastCarMove);
        Assert.Equal(1, gm.MissileLaunched);
        // Brings the time since launch to AFTER_HIT + 0.6 s. The hit came before 0.6 s, so the
        // spent missile has outlived its delay and is gone.
        game.StepSeconds(MissileMotion.AFTER_HIT - 4f);
        Assert.False(missile.activeSelfFlag);
    }

    [Fact]
    public void A_spent_missile_scores_no_second_hit_on_traffic_behind_or_the_close_pass_volume()
    {
        var first = Vehicle(SALOON, bike.position.X + 0.38f, bike.position.Z + 60f);
        var behind = Vehicle(SALOON, bike.position.X + 0.38f, bike.position.Z + 62f);
        Fire();
        game.StepSeconds(0.6f);
        // The vehicle behind drives into the spent missile.
        behind.node.position = first.node.position with { Y = behind.node.position.Y };
        game.StepSeconds(2f);
        Assert.Equal(1, gm.MissileLaunched);
        Assert.False(behind.ShouldStopMoving);
    }

    [Fact]
    public void Only_a_vehicle_body_stops_a_missile()
    {
        var post = new SceneNode("Post");
        // A box 2 units wide in the missile's line, which is reached in about 0.4 s. It has a
        // collider but is no vehicle, so the missile must fly on through it.
        post.position = bike.position + new Vector3(0.38f, 0.6f, 40f);
        post.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 2f);
        var missile = Fire();
        game.StepSeconds(1f);
        Assert.False(missile.GetComponent<MissileMotion>()!.flag);
        Assert.Equal(0, gm.MissileLaunched);
    }

    [Fact]
    public void A_blast_ends_with_the_use_of_its_vehicle_and_leaves_the_next_use_alone()
    {
        var rival = Vehicle(RIVAL, bike.position.X + 0.38f, bike.position.Z + 60f);
        var missile = Fire();
        game.StepSeconds(0.6f);
        var motion = missile.GetComponent<MissileMotion>()!;
        // The blast must be under way here, or the respawn below would have nothing to shake off.
        Assert.True(motion.BlastCarMove);

        // Returned to the pool and spawned again elsewhere, as the ride would.
        rival.node.SetActive(false);
        rival.node.position = new Vector3(-2f, 0f, 500f);
        rival.node.SetActive(true);
        var respawned = rival.node.position;
        // Runs past the moment, 4 s after the hit, when the old blast would have hidden the
        // vehicle.
        game.StepSeconds(4f);
        Assert.True(rival.node.activeSelfFlag);
        Assert.False(rival.ShouldStopMoving);
        Assert.Equal(respawned.Y, rival.node.position.Y);
        Assert.Equal(Quaternion.Identity, rival.node.localRotation);
        Assert.False(motion.BlastCarMove);
    }

    [Fact]
    public void A_knocked_out_rival_in_a_blast_is_not_released_before_the_blast_ends()
    {
        HoldBike();
        var rival = Vehicle(RIVAL, bike.position.X + 0.38f, bike.position.Z + 30f);
        game.Step();
        rival.BroadcastMessage("EnemyKillAnim"); // knocked out first: halted, the 5-s release clock running
        game.StepSeconds(3.9f);
        Fire();
        // The bike is held, so the missile covers the 30 units in about 0.3 s and hits some 4.2 s
        // after the knock-out, before the 5-s release is due.
        game.StepSeconds(0.3f);
        Assert.Equal(1, gm.MissileLaunched);
        bike.position += new Vector3(0f, 0f, 200f); // the rider is long past it
        // Now 6.2 s after the knock-out: the release time has passed, but the blast runs until
        // about 8.2 s. The next wait ends at 8.7 s, when both are over.
        game.StepSeconds(2f);
        Assert.True(rival.node.activeSelfFlag, "the blast still holds it");
        game.StepSeconds(2.5f);
        Assert.False(rival.node.activeSelfFlag);
    }

    [Fact]
    public void A_hit_after_the_ride_has_ended_is_neither_shown_nor_counted()
    {
        var saloon = Vehicle(SALOON, bike.position.X + 0.38f, bike.position.Z + 60f);
        Fire();
        gm.isGameOver = true; // a crash or the clock, just after the launch
        game.Step();
        game.StepSeconds(1f);
        // The vehicle is still stopped by the hit; without this check the zero counts could simply
        // mean that the missile missed.
        Assert.True(saloon.ShouldStopMoving, "the missile did not reach the vehicle");
        Assert.Equal(0, gm.MissileLaunched);
        Assert.Equal(0, gm.TotaleMissileLaunchPoint);
        Assert.False(message.node.activeSelfFlag);
    }

    [Fact]
    public void A_launch_spawns_from_the_warmed_pool()
    {
        // The number of copies is read before the first launch. If firing MISSILE_COPIES times
        // leaves it unchanged, each launch was served by a copy that already existed.
        int copies = game.engine.pools.Get(MissileMotion.POOL)!.InstanceCount(MissileMotion.ITEM);
        for (int i = 0; i < RideScene.MISSILE_COPIES; i++)
        {
            Fire();
            game.Step();
        }
        Assert.Equal(copies, game.engine.pools.Get(MissileMotion.POOL)!.InstanceCount(MissileMotion.ITEM));
    }
}

/// <summary>A ride without missiles to fire: the button keeps the stock and makes no sound.</summary>
public sealed class NoMissilePoolTests : Bike.RideFixture
{
    /// <summary>
    /// Compares clips instead of looking at one source, so the launch sound is found on whichever
    /// source in the scene plays it.
    /// </summary>
    static int LaunchSoundsPlaying()
    {
        var clip = SoundManager.instance!.MissileStartSound!.GetComponent<AudioSource>()!.clip;
        return Engine.Current!.FindAll<AudioSource>().Count(a => a.isPlaying && a.clip == clip);
    }

    [Fact]
    public void Without_a_missile_to_fire_the_button_plays_no_launch_and_keeps_the_stock()
    {
        // This fixture does not call RideScene.AddMissiles, as CombatFixture does, so the pickup
        // raises the stock to 1 but the button has nothing to launch and must leave it there.
        Go();
        game.Step();
        var ui = Lanesplit.Game.UI.UIManager.Instance!;
        ui.OnMissileGet();
        ui.OnMissileButton();
        game.Step();
        Assert.Equal(1, ui.MissileCount);
        Assert.Equal(0, LaunchSoundsPlaying());
    }
}
