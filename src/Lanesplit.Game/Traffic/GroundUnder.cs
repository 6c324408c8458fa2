using System.Numerics;
using Lanesplit.Platform.Physics;

namespace Lanesplit.Game.Traffic;

/// <summary>
/// The ground box a vehicle's probe last found, so the probe is cast again only when the vehicle may
/// have left it: while the box is live, unmoved in shape (a box on a node that is only moved, not turned
/// or scaled) and the probe's origin is well inside its footprint and within reach above its top, a
/// probe straight down would hit it, so the answer is known without casting.
/// </summary>
public struct GroundUnder
{
    /// <summary>How far inside the footprint and the reach the origin must be for the answer to be certain.</summary>
    const float MARGIN = 0.01f;

    BoxCollider? box;

    public void Forget() => box = null;

    /// <summary>Remembers the hit when it is a box the check can answer for.</summary>
    public void Remember(in RaycastHit hit) => box = hit.collider is BoxCollider b && IsOnlyMoved(b.node.worldMatrix) ? b : null;

    /// <summary>True when a probe from <paramref name="origin"/> along <paramref name="down"/> would surely hit the remembered box.</summary>
    public readonly bool Holds(Vector3 origin, Vector3 down, float reach)
    {
        if (box == null || !box.isLive || down != -Vector3.UnitY) return false;
        var world = box.node.worldMatrix;
        if (!IsOnlyMoved(world)) return false;
        var center = box.center + world.Translation;
        var half = Vector3.Abs(box.size) * 0.5f;
        float above = origin.Y - (center.Y + half.Y);
        return MathF.Abs(origin.X - center.X) < half.X - MARGIN && MathF.Abs(origin.Z - center.Z) < half.Z - MARGIN
            && above > MARGIN && above < reach - MARGIN;
    }

    static bool IsOnlyMoved(in Matrix4x4 m) =>
        m.M11 == 1f && m.M22 == 1f && m.M33 == 1f && m.M12 == 0f && m.M13 == 0f && m.M21 == 0f && m.M23 == 0f && m.M31 == 0f && m.M32 == 0f;
}
