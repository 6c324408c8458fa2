/*
 * Covers what happens to an existing contact when one of its colliders goes away by being
 * disabled, deactivated, destroyed or lost in a scene change. The constructor sets up a bike
 * already inside a trigger zone and discards the enter calls, so each test starts from a settled
 * contact. Contact calls wait for the next step, while ray queries see the change immediately.
 */
using System.Numerics;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Platform.Tests.Physics;

public class LeavingTests : PhysicsFixture
{
    readonly SceneNode bike;
    readonly SceneNode segment;
    readonly BoxCollider zone;

    // A bike inside a road segment's trigger zone.
    public LeavingTests()
    {
        bike = Box("bike", Vector3.Zero, body: true).node;
        segment = new SceneNode("segment");
        // The zone hangs below segment so that it can be switched off through its parent. With
        // edge 3 its top is at y = 1.5, above the bike's at 0.5, so a ray from above meets the
        // zone first.
        zone = Box("zone", Vector3.Zero, parent: segment, size: 3f, trigger: true);
        Listen(bike);
        Listen(zone.node);
        FixedSteps();
        // Drops the enter calls of the first step, which would otherwise lead each test's journal.
        Heard();
    }

    /// <summary>
    /// Each way of leaving is paired with the lines expected, because a listener on an inactive
    /// node hears nothing.
    /// </summary>
    public static TheoryData<string, string[]> WaysToLeave => new()
    {
        // The zone's own node is still active, so its listener hears the exit too.
        { "disable collider", new[] { "bike.TriggerExit(zone)", "zone.TriggerExit(bike)" } },
        { "deactivate node", new[] { "bike.TriggerExit(zone)" } },
        { "deactivate parent", new[] { "bike.TriggerExit(zone)" } },
    };

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void Leaving_collider_exits_its_pairs_at_the_next_step(string way, string[] expected)
    {
        Leave(way);
        FixedSteps();
        Assert.Equal(expected, Heard());
        FixedSteps();
        Assert.Empty(Heard());
    }

    [Theory]
    [InlineData("disable collider")]
    [InlineData("deactivate node")]
    [InlineData("deactivate parent")]
    public void Leaving_collider_is_no_longer_hit_by_rays_at_once(string way)
    {
        Assert.Equal("zone", RayDown());
        // No step follows before the second ray, so the query itself must leave the zone out.
        Leave(way);
        Assert.Equal("bike", RayDown());
    }

    /// <summary>
    /// The zone is a trigger, so the ray has to ask for triggers or it would report the bike from
    /// the start.
    /// </summary>
    string? RayDown() => world.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit, hitTriggers: true) ? hit.node.name : null;

    void Leave(string way)
    {
        switch (way)
        {
            case "disable collider": zone.enabled = false; break;
            case "deactivate node": zone.node.SetActive(false); break;
            case "deactivate parent": segment.SetActive(false); break;
            // A misspelt way in the test data fails loudly and cannot pass as a change that did
            // nothing.
            default: throw new ArgumentException(way);
        }
    }

    [Fact]
    public void Destroyed_node_exits_after_the_frame_that_destroys_it()
    {
        engine.Destroy(segment);
        FixedSteps(); // destruction waits for the end of this frame
        Assert.Equal(new[] { "bike.TriggerStay(zone)", "zone.TriggerStay(bike)" }, Heard());
        // The zone's listener went with its node, so only the bike hears this exit.
        FixedSteps();
        Assert.Equal(new[] { "bike.TriggerExit(zone)" }, Heard());
    }

    [Fact]
    public void Leaving_and_coming_back_before_the_step_exits_the_old_contact_then_enters_anew()
    {
        // What a pool does when it returns a car and spawns it again in one frame. The zone's listener is
        // live again when the old contact's exit goes out, so it hears it too.
        segment.SetActive(false);
        segment.SetActive(true);
        FixedSteps();
        // Exits come before enters, and the pair is not merged into a stay although the zone is
        // back in the same place.
        Assert.Equal(new[] { "bike.TriggerExit(zone)", "zone.TriggerExit(bike)", "bike.TriggerEnter(zone)", "zone.TriggerEnter(bike)" },
            Heard());
    }

    [Fact]
    public void Reenabled_collider_enters_again()
    {
        zone.enabled = false;
        // This step delivers the exit, which is then dropped; without it the old contact would
        // still be open when the zone returns.
        FixedSteps();
        Heard();
        zone.enabled = true;
        FixedSteps();
        Assert.Equal(new[] { "bike.TriggerEnter(zone)", "zone.TriggerEnter(bike)" }, Heard());
    }

    [Fact]
    public void Scene_change_destroys_the_scene_colliders_and_the_kept_body_hears_the_exit()
    {
        // Only the bike is kept, so the load destroys the segment and its zone.
        engine.KeepAcrossSceneLoads(bike);
        engine.scenes.Register(1, "Ride", () => { });
        engine.scenes.LoadScene(1);
        FixedSteps();
        Assert.Equal(new[] { "bike.TriggerExit(zone)" }, Heard());
        Assert.Equal("bike", RayDown());
    }
}
