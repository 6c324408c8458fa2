using System.Numerics;

namespace Lanesplit.Platform.Rendering;

/// <summary>The axis a round shape runs along.</summary>
public enum Axis { X, Y, Z }

static class AxisMatrix
{
    /// <summary>Turns a shape built along y onto the given axis.</summary>
    public static Matrix4x4 FromY(Axis axis) => axis switch
    {
        Axis.X => Matrix4x4.CreateRotationZ(-MathF.PI / 2f),
        Axis.Z => Matrix4x4.CreateRotationX(MathF.PI / 2f),
        _ => Matrix4x4.Identity,
    };
}
