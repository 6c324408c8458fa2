using System.Numerics;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Rides;

/// <summary>The world moved back by whole road segments reads as nothing at all to the ride.</summary>
public class WorldShiftTests
{
    /// <summary>Every contact and trigger entry the bike hears, with its frame.</summary>
    sealed class BikeEars : Behaviour, ICollisionEnter, ITriggerEnter, ITriggerExit
    {
        public readonly List<string> heard = new();
        public void OnCollisionEnter(Collision collision) => heard.Add($"{Time.frameCount} hit {collision.node.name}");
        public void OnTriggerEnter(Collider other) => heard.Add($"{Time.frameCount} enter {other.node.name}");
        public void OnTriggerExit(Collider other) => heard.Add($"{Time.frameCount} exit {other.node.name}");
    }

    [Fact]
    public void A_shift_changes_no_counter_and_raises_no_contact()
    {
        var plain = Ride(shiftAtFrame: -1);
        var shifted = Ride(shiftAtFrame: 600);
        // Positions far out and near the origin round differently in the last float bits, no more.
        Assert.Equal(plain.counters.Item1, shifted.counters.Item1);
        Assert.Equal(plain.counters.Item2, shifted.counters.Item2, 1e-5f);
        Assert.Equal(plain.counters.Item3, shifted.counters.Item3, 1e-5f);
        Assert.Equal(plain.counters.Item4, shifted.counters.Item4);
        Assert.Equal(plain.heard, shifted.heard);
        Assert.Equal(plain.z - 3 * RoadLayout.SEGMENT_LENGTH, shifted.z, 2);
    }

    static ((float, float, float, int) counters, List<string> heard, float z) Ride(int shiftAtFrame)
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.DESERT, 1);
        s.game.engine.FindFirst<RoadRecentre>()!.enabled = false; // only the shift under test
        var ears = s.car.node.AddComponent<BikeEars>();
        for (int frame = 0; frame < 900; frame++)
        {
            if (frame == shiftAtFrame) s.game.engine.ShiftWorld(new Vector3(0f, 0f, -3 * RoadLayout.SEGMENT_LENGTH));
            s.game.Step();
        }
        return ((s.gm.currentScore, s.gm.totalDistanceCovered, s.gm.totalDistanceCoveredWithTheSpeedOf100KM, s.gm.closeOvertakes), ears.heard, s.car.node.position.Z);
    }
}
