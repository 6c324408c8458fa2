using System.Numerics;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Wheels;

/// <summary>
/// One wheel: where its centre sits in the vehicle's space, its radius, its (shared) mesh and, for the
/// player's vehicles, the mesh of the same wheel turning fast.
/// </summary>
public sealed record WheelMount(Vector3 Position, float Radius, MeshData Mesh, MeshData? Spinning = null)
{
    public Matrix4x4 Transform => Matrix4x4.CreateTranslation(Position);
}
