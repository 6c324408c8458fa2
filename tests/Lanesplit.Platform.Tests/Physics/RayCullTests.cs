using System.Numerics;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Platform.Tests.Physics;

/// <summary>
/// Rays between steps trust the bounds the world stored only for colliders that have not changed since:
/// whatever moved, turned, grew, joined or came back since the last step is seen where it is now.
/// </summary>
public class RayCullTests : PhysicsFixture
{
    // The probe: from the origin along +z, 40 long, as a traffic vehicle's front check.
    static readonly Vector3 Ahead = Vector3.UnitZ;
    const float REACH = 40f;

    readonly SceneNode carrier;
    readonly BoxCollider car;

    // A car on a carrier (a body, as pooled vehicles are), off to the side of the probe; the step stores its bounds.
    public RayCullTests()
    {
        carrier = Body("carrier", new Vector3(10, 0, 20));
        car = Box("car", Vector3.Zero, parent: carrier);
        Box("far wall", new Vector3(0, 0, 39.25f));
        FixedSteps();
    }

    /// <summary>The layers the rays ask for: every layer here, the default one alone where it is indexed.</summary>
    protected virtual int mask => LayerMask.Everything;

    string? Probe() => world.Raycast(Vector3.Zero, Ahead, out var hit, REACH, mask) ? hit.node.name : null;

    /// <summary>A ray across the road at <paramref name="z"/>, from x = 0 to 10.</summary>
    string? Across(float z = 0f) => world.Raycast(new Vector3(0, 0, z), Vector3.UnitX, out var hit, 10f, mask) ? hit.node.name : null;

    public static TheoryData<string> WaysOntoTheProbe => new()
    {
        "its node moves",
        "its body's node moves",
        "it is re-parented onto a node on the probe",
        "it turns round a pivot off its centre",
        "its box is re-centred",
        "its box grows",
        "it leaves, moves and comes back (a pool's re-spawn)",
        "its collider is disabled, moved and enabled",
        "it moves twice, with a ray in between",
        "it jumps from far behind, as a recycled road segment does",
    };

    [Theory]
    [MemberData(nameof(WaysOntoTheProbe))]
    public void A_collider_brought_onto_the_probe_since_the_last_step_is_hit(string way)
    {
        Assert.Equal("far wall", Probe());

        BringOntoProbe(way);

        Assert.Equal("car", Probe());
    }

    [Theory]
    [MemberData(nameof(WaysOntoTheProbe))]
    public void A_collider_taken_off_the_probe_since_the_last_step_is_missed(string way)
    {
        BringOntoProbe(way);
        FixedSteps();
        Assert.Equal("car", Probe());

        car.node.position += new Vector3(30, 0, 0);

        Assert.Equal("far wall", Probe());
    }

    void BringOntoProbe(string way)
    {
        switch (way)
        {
            case "its node moves": car.node.localPosition = new Vector3(-10, 0, 0); break;
            case "its body's node moves": carrier.position = new Vector3(0, 0, 20); break;
            case "it is re-parented onto a node on the probe":
                car.node.SetParent(new SceneNode("other") { position = new Vector3(0, 0, 25) });
                break;
            case "it turns round a pivot off its centre":
                car.node.localPosition = new Vector3(5, 0, 0);
                carrier.position = new Vector3(5, 0, 20);
                Assert.Equal("far wall", Probe());
                carrier.eulerAngles = new Vector3(0, 180, 0);
                break;
            case "its box is re-centred": car.center = new Vector3(-10, 0, 0); break;
            case "its box grows": car.size = new Vector3(21, 1, 1); break;
            case "it leaves, moves and comes back (a pool's re-spawn)":
                carrier.SetActive(false);
                carrier.position = new Vector3(0, 0, 20);
                carrier.SetActive(true);
                break;
            case "its collider is disabled, moved and enabled":
                car.enabled = false;
                carrier.position = new Vector3(0, 0, 20);
                car.enabled = true;
                break;
            case "it moves twice, with a ray in between":
                carrier.position = new Vector3(5, 0, 20);
                Assert.Equal("far wall", Probe());
                carrier.position = new Vector3(0, 0, 20);
                break;
            case "it jumps from far behind, as a recycled road segment does":
                carrier.position = new Vector3(0, 0, -5000);
                Assert.Equal("far wall", Probe());
                carrier.position = new Vector3(0, 0, 30);
                break;
            default: throw new ArgumentException(way);
        }
    }

    [Fact]
    public void A_box_grown_road_length_since_the_last_step_is_hit_far_from_where_it_starts()
    {
        // A ray across the road at z = 20; the box starts 120 behind it once grown.
        carrier.position = new Vector3(5, 0, -100);
        FixedSteps();
        Assert.Null(Across(20f));

        car.size = new Vector3(1, 1, 260);

        Assert.Equal("car", Across(20f));
    }

    [Fact]
    public void A_collider_made_after_the_last_step_is_hit()
    {
        Box("new car", new Vector3(0, 0, 12));

        Assert.Equal("new car", Probe());
    }

    [Fact]
    public void A_layer_changed_since_the_last_step_counts_at_once()
    {
        const int TRAFFIC = 8;
        carrier.position = new Vector3(0, 0, 20);
        FixedSteps();
        Assert.False(world.Raycast(Vector3.Zero, Ahead, out var hit, REACH, LayerMask.Of(TRAFFIC)));

        car.node.layer = TRAFFIC;

        Assert.True(world.Raycast(Vector3.Zero, Ahead, out hit, REACH, LayerMask.Of(TRAFFIC)));
        Assert.Equal("car", hit.node.name);
    }

    [Fact]
    public void A_trigger_moved_since_the_last_step_is_seen_where_it_is_by_a_ray_for_triggers_after_rays_that_skip_it()
    {
        var gate = Box("gate", new Vector3(10, 0, 5), trigger: true);
        FixedSteps();

        gate.node.position = new Vector3(0, 0, 5);
        Assert.Equal("far wall", Probe());
        gate.node.position = new Vector3(0, 0, 8);
        Assert.Equal("far wall", Probe());

        Assert.True(world.Raycast(Vector3.Zero, Ahead, out var hit, REACH, mask, hitTriggers: true));
        Assert.Equal(("gate", 7.5f), (hit.node.name, hit.distance));
    }

    [Fact]
    public void A_layer_changed_away_since_the_last_step_is_missed_at_once()
    {
        carrier.position = new Vector3(0, 0, 20);
        FixedSteps();
        Assert.Equal("car", Probe());

        car.node.layer = 3;

        Assert.Equal(mask == LayerMask.Everything ? "car" : "far wall", Probe());
    }

    [Fact]
    public void Many_colliders_moving_between_rays_are_each_seen_where_they_are()
    {
        // Cars that drive along and across the probe's lane, probed after every single move.
        var random = new Random(5);
        var cars = new List<SceneNode>();
        for (int i = 0; i < 30; i++) cars.Add(Box($"c{i}", new Vector3(random.Next(2) * 4, 0, i * 3f)).node);
        for (int frame = 0; frame < 200; frame++)
        {
            foreach (var c in cars)
            {
                c.position = new Vector3(random.Next(3) == 0 ? 4 : 0, 0, (c.position.Z + random.Next(-4, 9)) % 90f);
                Assert.True(world.Raycast(Vector3.Zero, Ahead, out var hit, REACH, mask));
                Assert.Equal(NearestFace(cars), hit.distance);
            }
            if (frame % 2 == 0) FixedSteps();
        }
    }

    // Faces of unit boxes in the lane that the probe meets (not those around its start), or the far wall's.
    static float NearestFace(List<SceneNode> cars)
    {
        float nearest = 38.75f;
        foreach (var c in cars)
            if (c.position.X == 0 && c.position.Z >= 0.5f) nearest = MathF.Min(nearest, c.position.Z - 0.5f);
        return nearest;
    }

    [Fact]
    public void Of_two_hits_at_the_same_distance_the_box_that_came_first_along_z_at_the_last_step_wins()
    {
        // Both faces are 4.5 along a ray across the road; "behind" starts 0.8 further back along z.
        var ahead = Box("ahead", new Vector3(5, 0, 0.4f));
        var behind = Box("behind", new Vector3(5, 0, -0.4f));
        FixedSteps();
        Assert.Equal("behind", Across());

        // Moved past each other since the step, still level with the ray: the step's order still decides.
        behind.node.position = new Vector3(5, 0, 0.45f);
        ahead.node.position = new Vector3(5, 0, -0.45f);

        Assert.Equal("behind", Across());
        FixedSteps();
        Assert.Equal("ahead", Across());
    }

    [Fact]
    public void Boxes_that_start_level_keep_their_order_at_the_next_step_however_they_moved_in_between()
    {
        // Level along z and both met by the ray at 4.5, so their order decides.
        Box("first", new Vector3(5, 0.2f, 0));
        var second = Box("second", new Vector3(5, -0.2f, 0));
        FixedSteps();
        Assert.Equal("first", Across());

        second.node.position = new Vector3(5, -0.2f, -0.3f);
        Assert.Equal("first", Across());
        second.node.position = new Vector3(5, -0.2f, 0);
        FixedSteps();

        Assert.Equal("first", Across());
    }
}

/// <summary>
/// The same rays against layers kept in an index of their own (as the traffic's bodies are), indexed
/// after the colliders were made: a cast for one indexed layer must answer exactly as the whole world's.
/// </summary>
public sealed class IndexedLayerRayCullTests : RayCullTests
{
    public IndexedLayerRayCullTests()
    {
        world.IndexLayer(0);
        world.IndexLayer(8);
    }

    protected override int mask => LayerMask.Of(0);
}
