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
    /// <summary>
    /// Width of the body's shell, when parts stick out beyond it (mirrors): the solid box takes the shell's
    /// width, or a mirror at the front would make the whole flank reach out where nothing is.
    /// </summary>
    public float? ShellWidth { get; init; }

    /// <summary>The box around body and wheels, no wider than the shell: a collider's centre and size.</summary>
    public MeshBounds Collider => ModelBounds.Within(ModelBounds.Around(Wheels, Body), ShellWidth);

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
