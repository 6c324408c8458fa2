/*
 * Spawns waves on segment 0 of a TrafficRide and measures the vehicles that come out. A wave is
 * started by the ride's first physics step or by Retrigger, given WAVE_SECONDS to come out, read
 * through OnTheRoad and then cleared, so that counts do not mix. AssertSingleFile and AssertRows
 * check the layout of one wave; the lane index kept by the handler carries over from wave to wave
 * and is checked separately.
 */
using Lanesplit.Game.Content.Scenes;
using Lanesplit.Game.Traffic;

namespace Lanesplit.Game.Tests.Traffic;

/// <summary>
/// The waves a segment spawns: how many vehicles by mode, distance and Free Ride density, and how they
/// are laid out ahead of the rider, in single file through the lane cycle or in rows of four.
/// </summary>
public class WaveTests
{
    /// <summary>
    /// X positions in the order the spawner uses them; currentXPositionIndex on the handler is an
    /// index into this order.
    /// </summary>
    static readonly float[] LaneCycle = [-6f, 6f, 2f, -2f];
    /// <summary>
    /// The sizes seen must equal the expected list exactly, so this many waves has to bring out
    /// every listed size at least once.
    /// </summary>
    const int WAVES = 16;

    /// <summary>
    /// Sizes are in ascending order because they are compared with a SortedSet. A null density
    /// means that no density view is created for the ride.
    /// </summary>
    public static TheoryData<int, float, float?, int[], bool> Cases => new()
    {
        // mode, km, density, sizes, rows
        { 4, 0f, 0f, [0], true },
        { 4, 0f, 0.25f, [1], true },
        { 4, 0f, 1f, [4, 5, 6], true },
        { 4, 3f, 0f, [3, 4, 5], true },
        { 1, 1f, null, [3, 4], false },
        { 2, 3f, null, [3, 4, 5], false },
        { 3, 5f, null, [7, 8], false },
        { 1, 12f, null, [7, 8], false },
        { 1, 12.5f, null, [7, 8], true },
        { 5, 20f, null, [7, 8], true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_wave_has_the_size_and_layout_of_its_mode_and_distance(int mode, float km, float? density, int[] sizes, bool rows)
    {
        using var ride = new TrafficRide(mode, km, density);
        var seen = new SortedSet<int>();
        for (int wave = 0; wave < WAVES; wave++)
        {
            // The first wave comes by itself from the first physics step, so only later waves need
            // the trigger.
            if (wave > 0) ride.Retrigger(0);
            ride.game.StepSeconds(TrafficRide.WAVE_SECONDS);
            var cars = ride.OnTheRoad();
            seen.Add(cars.Count);
            if (rows) AssertRows(cars);
            else AssertSingleFile(cars, ride.Handler(0).currentXPositionIndex);
            ride.ClearRoad();
        }
        Assert.Equal(sizes, seen);
    }

    [Fact]
    public void Single_file_waves_continue_the_lane_cycle_where_the_last_wave_of_their_segment_stopped()
    {
        using var ride = new TrafficRide(mode: 1, distanceKm: 1f);
        var lanes = new List<float>();
        for (int wave = 0; wave < 5; wave++)
        {
            if (wave > 0) ride.Retrigger(0);
            ride.game.StepSeconds(TrafficRide.WAVE_SECONDS);
            foreach (var car in ride.OnTheRoad()) lanes.Add(car.node.position.X);
            ride.ClearRoad();
        }
        // Five waves of at least 3 vehicles give at least 15, enough to pass through the four
        // lanes more than three times.
        Assert.True(lanes.Count >= 15);
        // OnTheRoad lists the nearest first, so the lanes were gathered in spawn order and must
        // follow the cycle without a break between waves.
        for (int i = 0; i < lanes.Count; i++) Assert.Equal(LaneCycle[i % 4], lanes[i]);
    }

    [Fact]
    public void A_wave_cut_short_by_its_segments_recycling_leaves_the_next_wave_a_valid_lane()
    {
        using var ride = new TrafficRide(mode: 1, distanceKm: 5f);
        // Vehicles come out one every 0.3 s, so recycling every 0.15 s interrupts each wave while
        // it is still running.
        for (int i = 0; i < 20; i++)
        {
            ride.game.StepSeconds(0.15f);
            ride.Retrigger(0);
        }
        ride.game.StepSeconds(TrafficRide.WAVE_SECONDS);
        Assert.InRange(ride.Handler(0).currentXPositionIndex, 0, 3);
        Assert.All(ride.OnTheRoad(), car => Assert.Contains(car.node.position.X, LaneCycle));
    }

    [Fact]
    public void A_free_ride_at_density_zero_has_no_traffic_until_2_km_then_rows_of_3_to_5()
    {
        using var ride = new TrafficRide(mode: 4, distanceKm: 0f, density: 0f);
        ride.game.StepSeconds(TrafficRide.WAVE_SECONDS);
        Assert.Empty(ride.OnTheRoad());
        // Just past the 2 km boundary; the new distance takes effect when the segment is triggered
        // again.
        ride.gm.totalDistanceCovered = 2.01f;
        ride.Retrigger(0);
        ride.game.StepSeconds(TrafficRide.WAVE_SECONDS);
        Assert.InRange(ride.OnTheRoad().Count, 3, 5);
        // The grown bounds stay: the slider no longer counts for this segment.
        Assert.Equal((3, 6), (ride.Handler(0).minNumOfCars, ride.Handler(0).maxNumOfCars));
    }

    [Fact]
    public void Every_vehicle_stands_at_its_templates_ride_height_facing_along_the_road()
    {
        using var ride = new TrafficRide(mode: 1, distanceKm: 5f);
        ride.game.StepSeconds(TrafficRide.WAVE_SECONDS);
        var templates = ride.Handler(0).carTemplates;
        foreach (var car in ride.OnTheRoad())
        {
            // Pooled copies carry a "(Clone)" suffix, which has to go before the name can be found
            // in the table.
            var template = templates[Array.IndexOf(OtherCarNames.Copy(), car.node.name.Replace("(Clone)", ""))];
            Assert.Equal(template.localPosition.Y, car.node.position.Y, 4);
            Assert.Equal(1f, car.node.forward.Z, 4);
        }
    }

    /// <summary>One vehicle a row, 30 to 49 apart, from the spawn distance ahead of the rider, lanes in the cycle.</summary>
    static void AssertSingleFile(List<OtherCarMovement> cars, int nextLane)
    {
        // Steps back from the next lane to the lane of the first vehicle. The added 4 keeps a
        // negative remainder in range: next lane 1 after 3 cars gives -2, then 2, so the wave used
        // lanes 2, 3 and 0.
        int lane = ((nextLane - cars.Count) % 4 + 4) % 4;
        for (int i = 0; i < cars.Count; i++)
        {
            var p = cars[i].node.position;
            Assert.Equal(LaneCycle[(lane + i) % 4], p.X);
            // The rider stands at z 0, so the spawn distance is also the first vehicle's absolute
            // position; later gaps are measured from the vehicle in front.
            float gap = i == 0 ? p.Z - RoadBuilder.SPAWN_DISTANCE : p.Z - cars[i - 1].node.position.Z;
            if (i == 0) Assert.Equal(0f, gap, 3);
            else Assert.InRange(gap, 30f, 49f);
        }
    }

    /// <summary>Rows 15 to 69 apart, each filled -6, 6, 2, -2 from the first lane, the first at the spawn distance.</summary>
    static void AssertRows(List<OtherCarMovement> cars)
    {
        float rowZ = RoadBuilder.SPAWN_DISTANCE;
        // Only the last row may be short: 5 vehicles make a row of 4 and a row of 1. Sorting by
        // distance keeps rows together because they are at least 15 apart.
        for (int i = 0; i < cars.Count; i += 4)
        {
            var row = cars.Skip(i).Take(4).ToList();
            if (i > 0) Assert.InRange(row[0].node.position.Z - rowZ, 15f, 69f);
            rowZ = row[0].node.position.Z;
            Assert.All(row, car => Assert.Equal(rowZ, car.node.position.Z, 3));
            // Vehicles in a row share the same z, so their sorted order says nothing about lanes
            // and both sides are ordered by x. A row of 3 must hold -6, 2 and 6.
            Assert.Equal(LaneCycle.Take(row.Count).OrderBy(x => x), row.Select(car => car.node.position.X).OrderBy(x => x));
        }
    }
}
