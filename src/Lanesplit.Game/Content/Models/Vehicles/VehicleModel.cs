using System.Numerics;
using Lanesplit.Game.Content.Models.Rider;
using Lanesplit.Game.Content.Models.Wheels;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Vehicles;

/// <summary>
/// A traffic vehicle ready to draw: one baked body (paint, glass, lamps and bumpers as vertex colours),
/// wheels apart because they spin, lamp positions and the box its collider should take. It faces +z,
/// stands on y = 0 and is centred on x = 0. Rival bikes also carry their rider.
/// </summary>
public sealed record VehicleModel(string Name, VehicleKind Kind, MeshData Body, WheelMount[] Wheels, VehicleLamps Lamps, RiderModel? Rider = null)
{
    /// <summary>The box around body and wheels: a collider's centre and size.</summary>
    public MeshBounds Collider { get; } = ModelBounds.Around(Wheels, Body);

    /// <summary>Width (x), height (y) and length (z).</summary>
    public Vector3 Size => Collider.Size;

    public int TriangleCount => Body.TriangleCount + Wheels.Sum(w => w.Mesh.TriangleCount) + (Rider?.TriangleCount ?? 0);

    readonly Lazy<MeshData> bakedWithWheels = new(() => ModelBounds.BakeWheels(Body, Wheels));

    /// <summary>
    /// Body and wheels in one mesh, wheels standing still: one draw call instead of five for vehicles far
    /// enough away that nobody sees the wheels turn.
    /// </summary>
    public MeshData BodyWithWheels => bakedWithWheels.Value;
}
