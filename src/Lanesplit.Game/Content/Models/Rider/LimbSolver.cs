using System.Numerics;

namespace Lanesplit.Game.Content.Models.Rider;

/// <summary>Two-bone reach: where the middle joint (knee, elbow) goes so a limb ends on its target.</summary>
static class LimbSolver
{
    /// <summary>
    /// The joint between <paramref name="root"/> and <paramref name="target"/> for bones of the given
    /// lengths, bending towards <paramref name="bend"/>. A target out of reach straightens the limb towards it.
    /// </summary>
    public static Vector3 Joint(Vector3 root, Vector3 target, float upper, float lower, Vector3 bend)
    {
        var toTarget = target - root;
        float reach = Math.Clamp(toTarget.Length(), MathF.Abs(upper - lower) + 1e-4f, (upper + lower) * 0.9999f);
        var along = Vector3.Normalize(toTarget);
        var across = bend - along * Vector3.Dot(bend, along);
        across = across.LengthSquared() < 1e-8f ? Vector3.UnitY : Vector3.Normalize(across);
        float a = (upper * upper - lower * lower + reach * reach) / (2f * reach);
        float h = MathF.Sqrt(MathF.Max(0f, upper * upper - a * a));
        return root + along * a + across * h;
    }
}
