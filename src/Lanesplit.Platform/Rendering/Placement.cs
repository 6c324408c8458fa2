using System.Numerics;
using Lanesplit.Platform.Core;

namespace Lanesplit.Platform.Rendering;

/// <summary>Where a mesh part goes: scale, then rotation, then translation.</summary>
public readonly record struct Placement(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static readonly Placement Identity = new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    public static Placement At(Vector3 position) => new(position, Quaternion.Identity, Vector3.One);

    public static Placement At(float x, float y, float z) => At(new Vector3(x, y, z));

    public static implicit operator Placement(Vector3 position) => At(position);

    /// <summary>This placement turned further about its own axes by Euler angles in degrees (the engine's convention).</summary>
    public Placement Rotated(float x, float y, float z) => this with { Rotation = Rotation * MathEx.Euler(x, y, z) };

    public Placement Scaled(Vector3 scale) => this with { Scale = Scale * scale };

    public Matrix4x4 ToMatrix() =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);
}
