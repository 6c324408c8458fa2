/*
 * Checks the ring of road segments that is kept ahead of the rider. RideTo pushes the rider
 * forward frame by frame, so the trigger meets the segments in order, and the tests compare
 * segment positions before and after. A segment's position is its near end; its far end lies L
 * further on.
 */
using System.Numerics;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Scenes;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Traffic;

/// <summary>
/// The road leapfrogs ahead of the rider: a segment the "TrackGeneration" collider reaches moves to the
/// end of the segment then farthest ahead (its nextTrackEndPos) and spawns a wave.
/// </summary>
public class SegmentRecycleTests
{
    const float L = RoadLayout.SEGMENT_LENGTH;

    static void RideTo(TrafficRide ride, float z, float unitsPerFrame = 10f)
    {
        // The rider stops at the first step at or past z. The small steps let each segment on the
        // way recycle in turn, which one long jump would not guarantee.
        while (ride.rider.position.Z < z)
        {
            ride.rider.position += new Vector3(0f, 0f, unitsPerFrame);
            ride.game.Step();
        }
    }

    [Fact]
    public void The_first_segment_recycles_at_the_rides_first_physics_step_and_spawns_the_first_wave()
    {
        using var ride = new TrafficRide();
        var first = ride.road.segments[0];
        // Read before stepping, because the test needs the road's end as it was before the segment
        // moved there.
        var target = ride.Handler(0).nextTrackEndPos.position;
        ride.game.Step(2);
        Assert.Equal(target, first.position);
        Assert.Equal(ride.road.segments[^1].position.Z + L, first.position.Z);
        Assert.NotEmpty(ride.OnTheRoad());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(7)]
    public void A_segment_moves_to_its_next_track_end_pos_once_the_rider_is_thirty_units_past_it(int k)
    {
        using var ride = new TrafficRide();
        var segment = ride.road.segments[k];
        float end = segment.position.Z + L;
        RideTo(ride, end + RoadBuilder.RECYCLE_LAG - 10f);
        Assert.Equal(end - L, segment.position.Z);
        // Read only now, since segments passed on the way have recycled and moved the road's end;
        // a target taken at the start would be out of date for k = 4 or 7.
        var target = ride.Handler(k).nextTrackEndPos.position;
        RideTo(ride, end + RoadBuilder.RECYCLE_LAG + 10f);
        Assert.Equal(target, segment.position);
    }

    [Fact]
    public void After_two_laps_of_the_ring_the_road_is_still_unbroken_and_reaches_far_ahead_of_the_rider()
    {
        using var ride = new TrafficRide();
        RideTo(ride, 2f * RoadBuilder.SEGMENT_COUNT * L);
        // After recycling, the order in the array no longer matches the order along the road, so
        // the starts are sorted before neighbours are compared.
        var starts = ride.road.segments.Select(s => s.position.Z).OrderBy(z => z).ToList();
        for (int i = 1; i < starts.Count; i++) Assert.Equal(L, starts[i] - starts[i - 1], 2);
        Assert.InRange(starts[^1] + L - ride.rider.position.Z, 640f, 800f);
        // The hindmost segment leaves once the rider is RECYCLE_LAG past its far end, so its start
        // is at most RECYCLE_LAG + L behind. Just after a recycle the next one starts about
        // RECYCLE_LAG behind; the 10 allows for one step.
        Assert.InRange(ride.rider.position.Z - starts[0], RoadBuilder.RECYCLE_LAG - 10f, RoadBuilder.RECYCLE_LAG + L);
    }

    [Fact]
    public void Only_the_track_generation_collider_recycles_a_segment()
    {
        using var ride = new TrafficRide();
        ride.game.Step(2);
        var segment = ride.road.segments[1];
        var before = segment.position;
        var stranger = new SceneNode("Stranger") { tag = "Car" };
        // The handler is called directly, so the result depends on its own check of the collider
        // and not on which layers happen to collide.
        ride.Handler(1).OnTriggerEnter(stranger.AddComponent<BoxCollider>());
        Assert.Equal(before, segment.position);
    }
}
