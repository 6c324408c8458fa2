using System.Numerics;
using Lanesplit.Platform;

namespace Lanesplit.Game.Cameras;

/// <summary>
/// Follows only the z of a target (the rider), easing towards it: for what should stay on the horizon
/// however far the ride goes, the distant backdrop.
/// </summary>
public sealed class CamFollow : Behaviour
{
    public SceneNode? targetTranfrom;
    /// <summary>The last computed goal: own x and y, the target's z.</summary>
    public Vector3 targetPos;

    const float RATE = 10f;

    protected override void Update()
    {
        if (targetTranfrom == null) return;
        var own = node.position;
        targetPos = new Vector3(own.X, own.Y, targetTranfrom.position.Z);
        node.position = Vector3.Lerp(own, targetPos, Math.Clamp(Time.deltaTime * RATE, 0f, 1f));
    }
}
