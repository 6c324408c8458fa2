/*
 * Rides a bike into a missile pick-up and checks the stock, the pick-up's visible state and its
 * return. The constructor builds a single road segment, has MissilePickups.Add place an anchor and
 * a pick-up in it, and stores a stock of 4, so a count of 5 means exactly one was taken. Tests
 * move the bike by setting its position, then step the game so that the contact can be noticed.
 */
using System.Numerics;
using Lanesplit.Game.Combat;
using Lanesplit.Game.Content.Scenes;
using Lanesplit.Game.Core;
using Lanesplit.Game.Sound;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Combat;

/// <summary>The missile pick-ups on the road: riding into one adds a missile, and it comes back elsewhere 5 s later.</summary>
public sealed class PickupTests : CombatFixture
{
    readonly SceneNode segment;
    readonly SceneNode anchor;
    readonly SceneNode pickup;

    public PickupTests()
    {
        segment = new SceneNode("Track0");
        segment.position = new Vector3(0f, 0f, 200f);
        MissilePickups.Add(segment, 0, MissilePickups.LooksFor());
        anchor = segment.FindDeep(MissilePickups.ANCHOR)!;
        pickup = segment.FindDeep(MissilePickups.PICKUP)!;
        game.store.SetInt(StoredKeys.MISSILE_COUNT, 4);
    }

    /// <summary>
    /// Puts the bike on the ground 0.5 short of the pick-up, reading the pick-up's position at the
    /// time of the call.
    /// </summary>
    void RideInto() => bike.position = new Vector3(pickup.position.X, 0f, pickup.position.Z - 0.5f);

    [Fact]
    public void Riding_into_a_pick_up_adds_one_to_the_stored_stock_even_if_memory_differs()
    {
        // The stored 4 and the 0 in memory disagree on purpose: a result of 5 in both shows that
        // the sum starts from the store and is copied back, where counting from memory would give
        // 1.
        ui.MissileCount = 0;
        RideInto();
        game.Step(2);
        Assert.Equal(5, game.store.GetInt(StoredKeys.MISSILE_COUNT));
        Assert.Equal(5, ui.MissileCount);
        Assert.True(SoundManager.instance!.MissileCollectSound!.isPlaying);
        Assert.False(pickup.GetComponent<BoxCollider>()!.enabled);
        Assert.False(pickup.GetComponent<MeshRenderer>()!.enabled);
        Assert.False(anchor.Find("Glow")!.activeSelfFlag);
    }

    [Fact]
    public void A_taken_pick_up_cannot_be_taken_again_and_comes_back_5_seconds_later_elsewhere_on_its_segment()
    {
        var before = anchor.localPosition;
        RideInto();
        game.Step(2);
        HoldBike();
        // Leaving the spot and coming back makes a fresh contact, so the unchanged count comes
        // from the pick-up being off and not from the bike never having left.
        bike.position = new Vector3(-20f, 0f, 0f);
        game.Step(2);
        RideInto(); // back through the same place within the 5 s
        game.StepSeconds(4.5f);
        Assert.Equal(5, game.store.GetInt(StoredKeys.MISSILE_COUNT));

        // The bike must be clear before the 5 s run out, or it could take the returning pick-up.
        // With the 4.5 s before, this second brings the wait to about 5.5 s.
        bike.position = new Vector3(-20f, 0f, 0f);
        game.StepSeconds(1f);
        Assert.True(pickup.GetComponent<BoxCollider>()!.enabled);
        Assert.True(pickup.GetComponent<MeshRenderer>()!.enabled);
        Assert.True(anchor.Find("Glow")!.activeSelfFlag);
        var after = anchor.localPosition;
        Assert.NotEqual(before, after);
        // Only X and Z are drawn anew, within the half-width and half-length about the segment's
        // origin; the height stays.
        Assert.Equal(before.Y, after.Y);
        Assert.InRange(after.X, -MissileOnRoad.HALF_WIDTH, MissileOnRoad.HALF_WIDTH);
        Assert.InRange(after.Z, -MissileOnRoad.HALF_LENGTH, MissileOnRoad.HALF_LENGTH);
    }

    [Fact]
    public void Traffic_passing_through_a_pick_up_takes_nothing()
    {
        // The saloon starts right on the pick-up, so contact does not depend on its driving there.
        var saloon = Vehicle(SALOON, pickup.position.X, pickup.position.Z);
        game.Step(3);
        Assert.True(saloon.node.activeSelfFlag);
        Assert.Equal(4, game.store.GetInt(StoredKeys.MISSILE_COUNT));
        Assert.True(pickup.GetComponent<BoxCollider>()!.enabled);
    }

    [Fact]
    public void A_pick_up_turns_in_place()
    {
        var start = pickup.localRotation;
        var at = pickup.position;
        game.StepSeconds(0.5f);
        Assert.NotEqual(start, pickup.localRotation);
        // The position must match exactly, so the turn may not swing the pick-up around its
        // anchor.
        Assert.Equal(at, pickup.position);
    }
}
