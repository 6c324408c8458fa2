/*
 * Checks single rays and lines against a small fixed scene that the constructor builds anew for
 * each test: a trigger, a car with a body and a bus strung out along +z. The two tables feed one
 * theory each, first for Raycast with its length, mask and trigger options, then for Linecast with
 * its two end points. The remaining tests cover the body a hit reports, nodes moved between rays,
 * a turned box and the static calls that go to the running engine. No test here steps the world
 * itself, so the rays must work from where the nodes stand.
 */
using System.Numerics;
using Lanesplit.Platform.Physics;

namespace Lanesplit.Platform.Tests.Physics;

public class RaycastTests : PhysicsFixture
{
    const int TRAFFIC_LAYER = 3;

    // Along +z from the origin: an overtake trigger at 5, a car at 10, a bus on the traffic layer at 20.
    public RaycastTests()
    {
        // A trigger in front of the car: rays that leave triggers out must pass it, and those that
        // ask for them must stop here, at 4.5.
        Box("overtake", new Vector3(0, 0, 5), trigger: true);
        var car = Body("car", new Vector3(0, 0, 10));
        // The collider sits on a child of the body, so a hit has two different nodes to report:
        // "carBody" as its node and "car" as its body's node.
        Box("carBody", Vector3.Zero, parent: car);
        Box("bus", new Vector3(0, 0, 20)).node.layer = TRAFFIC_LAYER;
    }

    /// <summary>
    /// Columns: case name, origin, direction, length, mask, whether triggers count, node expected
    /// (null for a miss) and distance. Boxes are 1 across, so the car centred at 10 has its near
    /// face at 9.5. The distance of a miss is not checked.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, int, bool, string?, float> Rays => new()
    {
        { "nearest solid", Vector3.Zero, Vector3.UnitZ, float.PositiveInfinity, LayerMask.Everything, false, "carBody", 9.5f },
        { "too short", Vector3.Zero, Vector3.UnitZ, 9.4f, LayerMask.Everything, false, null, 0f },
        { "length reaches the face exactly", Vector3.Zero, Vector3.UnitZ, 9.5f, LayerMask.Everything, false, "carBody", 9.5f },
        { "direction need not be unit", Vector3.Zero, new Vector3(0, 0, 7), 40f, LayerMask.Everything, false, "carBody", 9.5f },
        { "mask of the traffic layer only", Vector3.Zero, Vector3.UnitZ, 40f, LayerMask.Of(TRAFFIC_LAYER), false, "bus", 19.5f },
        { "empty mask", Vector3.Zero, Vector3.UnitZ, 40f, LayerMask.Nothing, false, null, 0f },
        { "triggers when asked", Vector3.Zero, Vector3.UnitZ, 40f, LayerMask.Everything, true, "overtake", 4.5f },
        { "start inside the car: the car is not hit", new Vector3(0, 0, 10), Vector3.UnitZ, 40f, LayerMask.Everything, false, "bus", 9.5f },
        { "start on the car's face heading in", new Vector3(0, 0, 9.5f), Vector3.UnitZ, 40f, LayerMask.Everything, false, "carBody", 0f },
        { "backwards", new Vector3(0, 0, -1), -Vector3.UnitZ, 40f, LayerMask.Everything, true, null, 0f },
        { "beside the boxes", new Vector3(0.6f, 0, 0), Vector3.UnitZ, 40f, LayerMask.Everything, true, null, 0f },
        { "no direction", Vector3.Zero, Vector3.Zero, 40f, LayerMask.Everything, true, null, 0f },
        { "down onto the car", new Vector3(0, 30, 10), -Vector3.UnitY, float.PositiveInfinity, LayerMask.Everything, false, "carBody", 29.5f },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void Raycast_finds_the_nearest_hit_within_length_and_mask(string name, Vector3 origin, Vector3 direction, float length,
        int mask, bool hitTriggers, string? expected, float distance)
    {
        bool found = world.Raycast(origin, direction, out var hit, length, mask, hitTriggers);

        Assert.True(found == (expected != null), name);
        // A miss ends here. This also keeps the row without a direction away from the Normalize
        // below, which would give NaN for a zero vector.
        if (expected == null) return;
        Assert.Equal(expected, hit.node.name);
        Assert.Same(hit.node.GetComponent<BoxCollider>(), hit.collider);
        Assert.Equal(distance, hit.distance, 1e-4f);
        // Distance counts in world units, not in multiples of the direction: for (0, 0, 7) the
        // point is still 9.5 along, not 66.5.
        var expectedPoint = origin + Vector3.Normalize(direction) * distance;
        Assert.True(Vector3.Distance(expectedPoint, hit.point) < 1e-4f, name);
    }

    [Fact]
    public void Hit_names_the_body_node_or_null_for_a_static_collider()
    {
        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, out var carHit));
        Assert.Equal("car", carHit.bodyNode?.name);
        // From 15 the ray starts beyond the car and meets only the bus, which has no body above
        // it.
        Assert.True(world.Raycast(new Vector3(0, 0, 15), Vector3.UnitZ, out var busHit));
        Assert.Null(busHit.bodyNode);
    }

    /// <summary>
    /// Columns: case name, start, end and node expected. The line from 25 to 12 runs towards -z and
    /// meets the bus at its far face, 20.5.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, string?> Lines => new()
    {
        { "stops short of the car", Vector3.Zero, new Vector3(0, 0, 9), null },
        { "reaches the car", Vector3.Zero, new Vector3(0, 0, 12), "carBody" },
        { "from inside the car to past the bus", new Vector3(0, 0, 10), new Vector3(0, 0, 30), "bus" },
        { "from the bus back to the car", new Vector3(0, 0, 25), new Vector3(0, 0, 12), "bus" },
        { "no length", new Vector3(0, 0, 3), new Vector3(0, 0, 3), null },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Linecast_hits_only_between_its_ends(string name, Vector3 start, Vector3 end, string? expected)
    {
        bool found = world.Linecast(start, end, out var hit);
        Assert.True(found == (expected != null), name);
        if (found) Assert.Equal(expected, hit.node.name);
    }

    [Fact]
    public void Rays_see_where_nodes_are_now_without_waiting_for_a_step()
    {
        var car = world.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit) ? hit.bodyNode! : throw new InvalidOperationException();
        // Moving the body takes its child collider along, to behind the bus. With no step in
        // between, bounds kept from before would still give "carBody".
        car.position = new Vector3(0, 0, 30);
        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal("bus", hit.node.name);
    }

    [Fact]
    public void Ray_meets_a_turned_box_at_its_corner()
    {
        var sign = Box("sign", new Vector3(10, 0, 0), size: 2f);
        sign.node.eulerAngles = new Vector3(0, 45, 0);
        Assert.True(world.Raycast(new Vector3(0, 0, 0), Vector3.UnitX, out var hit));
        // Half the diagonal of a square of side 2 is √2, so the corner lies at about 8.586, where
        // an unturned face would be at 9.
        Assert.Equal(10f - MathF.Sqrt(2f), hit.distance, 1e-4f);
    }

    [Fact]
    public void Static_shortcuts_query_the_running_engine()
    {
        // The full name is needed: inside this namespace, plain "Physics" means the test namespace
        // and not the class.
        Assert.True(Lanesplit.Platform.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 40f));
        Assert.Equal("carBody", hit.node.name);
        Assert.True(Lanesplit.Platform.Physics.Physics.Linecast(new Vector3(0, 0, 15), new Vector3(0, 0, 25), out hit, LayerMask.Of(TRAFFIC_LAYER)));
        Assert.Equal("bus", hit.node.name);
    }
}
