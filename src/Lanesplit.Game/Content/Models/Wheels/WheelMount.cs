using System.Numerics;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Wheels;

/// <summary>One wheel: where its centre sits in the vehicle's space, its radius, and its (shared) mesh.</summary>
public sealed record WheelMount(Vector3 Position, float Radius, MeshData Mesh)
{
    public Matrix4x4 Transform => Matrix4x4.CreateTranslation(Position);
}
