using System.Numerics;
using Lanesplit.Game.Cameras;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Platform;

namespace Lanesplit.Game.Traffic;

/// <summary>
/// Keeps the ride near the world's origin: far out, float steps grow coarse (at 2^20 units they are an
/// eighth of a unit) and the traffic's checks go wrong. Once the rider is <see cref="SHIFT_AT"/> units
/// out, everything in the scene moves back by whole road segments at the end of the frame, so the
/// picture, the counters and the contacts cannot tell.
/// </summary>
public sealed class RoadRecentre : Behaviour
{
    public const float SHIFT_AT = 2000f;

    protected override void LateUpdate()
    {
        var rider = SmoothFollow1.instance?.playerCar;
        if (rider == null) return;
        float z = rider.position.Z;
        if (z < SHIFT_AT) return;
        float segments = MathF.Floor(z / RoadLayout.SEGMENT_LENGTH);
        engine.ShiftWorld(new Vector3(0f, 0f, -segments * RoadLayout.SEGMENT_LENGTH));
    }
}
