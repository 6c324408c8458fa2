using System.Numerics;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Cameras;

/// <summary>
/// How much of a lamp's light falls on an object, as the lamp rules work it out on the CPU, and the
/// brightness cap that keeps the hue.
/// </summary>
public static class LampLight
{
    /// <summary>Closer than this the lamp counts as this far: a lamp at the object would divide by zero.</summary>
    public const float MIN_DISTANCE = 0.01f;

    /// <summary>A directional lamp: the same everywhere it is not shadowed.</summary>
    public static Vector4 FromDirectional(Light lamp, float multiplier) => lamp.color * (lamp.intensity * multiplier * 1.2f);

    /// <summary>
    /// A point or spot lamp at <paramref name="lampPosition"/>: nothing at its range or beyond, nor outside
    /// a spot's cone; otherwise c × (range / d) − c with c = colour × intensity × multiplier × 0.5, so half
    /// the range gives c.
    /// </summary>
    public static Vector4 FromLocal(Light lamp, Vector3 lampPosition, Vector3 lampForward, Vector3 objectPosition, float multiplier)
    {
        float d = Vector3.Distance(objectPosition, lampPosition);
        if (d >= lamp.range) return Vector4.Zero;
        if (lamp.type == LightType.Spot && !InCone(lampPosition, lampForward, lamp.spotAngle, objectPosition)) return Vector4.Zero;
        var c = lamp.color * (lamp.intensity * multiplier * 0.5f);
        return c * (lamp.range / MathF.Max(d, MIN_DISTANCE)) - c;
    }

    /// <summary>Twice the angle off the axis may be at most the cone's full angle less 6 degrees. An object at
    /// the lamp itself counts as on the axis.</summary>
    public static bool InCone(Vector3 lampPosition, Vector3 lampForward, float spotAngle, Vector3 objectPosition)
    {
        var toObject = objectPosition - lampPosition;
        float length = toObject.Length();
        if (length < MIN_DISTANCE) return true;
        float cosine = Math.Clamp(Vector3.Dot(Vector3.Normalize(lampForward), toObject / length), -1f, 1f);
        float degrees = MathF.Acos(cosine) * 180f / MathF.PI;
        return 2f * degrees <= spotAngle - 6f;
    }

    /// <summary>Red, then green, then blue over <paramref name="maxBrightness"/> percent scale all three down
    /// together, so the hue stays; alpha is left alone.</summary>
    public static Vector4 Capped(Vector4 c, float maxBrightness)
    {
        float cap = maxBrightness / 100f;
        if (c.X > cap) c = Scaled(c, cap / c.X);
        if (c.Y > cap) c = Scaled(c, cap / c.Y);
        if (c.Z > cap) c = Scaled(c, cap / c.Z);
        return c;
    }

    static Vector4 Scaled(Vector4 c, float k) => new(c.X * k, c.Y * k, c.Z * k, c.W);
}
