using System.Numerics;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Physics;

namespace Lanesplit.Game.Bots;

/// <summary>
/// Reads the road ahead and moves over to pass each vehicle on an inner lane with a little room, so every
/// pass is a close overtake, then comes back to the line between the inner lanes.
/// </summary>
public sealed class PasserBot : RiderBot
{
    const float BIKE_HALF_WIDTH = 0.31f;
    /// <summary>Room left between the bike and a vehicle it passes close.</summary>
    const float PASSING_ROOM = 0.2f;
    const float INNER_LANE_X = 2f;
    /// <summary>How far ahead it looks for the next vehicle to pass.</summary>
    const float LOOK_AHEAD = 45f;

    public override float? Tilt(Vector3 bike, IReadOnlyList<OtherCarMovement> traffic) => HoldLine(bike, PassingLine(traffic, bike));

    /// <summary>
    /// The line between the inner lanes, drawn aside towards the nearest vehicle ahead on an inner lane,
    /// so the bike passes that one close and comes back.
    /// </summary>
    static float PassingLine(IReadOnlyList<OtherCarMovement> traffic, Vector3 bike)
    {
        OtherCarMovement? nearest = null;
        float best = LOOK_AHEAD;
        for (int i = 0; i < traffic.Count; i++)
        {
            var car = traffic[i];
            if (!car.node.activeInHierarchy) continue;
            var p = car.node.position;
            var body = car.node.GetComponent<BoxCollider>()!;
            float ahead = p.Z - body.size.Z * 0.5f - bike.Z;
            if (MathF.Abs(MathF.Abs(p.X) - INNER_LANE_X) > 0.05f || ahead < -body.size.Z || ahead > best) continue;
            (nearest, best) = (car, ahead);
        }
        if (nearest == null) return 0f;
        float x = nearest.node.position.X;
        float reach = nearest.node.GetComponent<BoxCollider>()!.size.X * 0.5f + BIKE_HALF_WIDTH + PASSING_ROOM;
        return MathF.Sign(x) * MathF.Max(0f, MathF.Abs(x) - reach);
    }
}
