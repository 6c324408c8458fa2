using System.Numerics;
using Lanesplit.Game.Cameras;
using Lanesplit.Platform;

namespace Lanesplit.Game.Traffic;

/// <summary>
/// Keeps the collider tagged "TrackGeneration" level with the rider along the road, at the road's
/// centre, so every segment trigger it reaches recycles its segment whatever lane the rider rides in.
/// It is a body of its own, so the rider's bike never hears the segment triggers.
/// </summary>
public sealed class TrackGenerationFollower : Behaviour
{
    protected override void FixedUpdate()
    {
        var rider = SmoothFollow1.instance?.playerCar;
        if (rider != null) node.position = new Vector3(0f, 0f, rider.position.Z);
    }
}
