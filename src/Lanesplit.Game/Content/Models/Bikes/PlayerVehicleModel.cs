using System.Numerics;
using Lanesplit.Game.Content.Models.Rider;
using Lanesplit.Game.Content.Models.Vehicles;
using Lanesplit.Game.Content.Models.Wheels;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Bikes;

/// <summary>
/// A vehicle the player rides. <see cref="Paint"/> holds the paintable panels in near-white (two-tone
/// parts in grey) so a material tint becomes the paint colour; <see cref="Body"/> the fixed-colour rest.
/// Each wheel set is a full set of mounts, indexed like the garage's wheel choices. <see cref="Rocket"/>
/// is where a missile is launched from and <see cref="CamPosition"/> what the ride camera follows.
/// </summary>
public sealed record PlayerVehicleModel(string Name, VehicleKind Kind, MeshData Paint, MeshData Body, IReadOnlyList<WheelMount[]> WheelSets,
    VehicleLamps Lamps, RiderModel? Rider, Vector3 Rocket, Vector3 CamPosition)
{
    public const string ROCKET = "Rocket";
    public const string CAM_POSITION = "camPosition";

    /// <summary>The box around paint, body and the first wheel set: a collider's centre and size.</summary>
    public MeshBounds Collider { get; } = ModelBounds.Around(WheelSets[0], Body, Paint);

    public Vector3 Size => Collider.Size;

    /// <summary>The head lamp (the first of <see cref="VehicleLamps.Head"/>).</summary>
    public Vector3 HeadLamp => Lamps.Head[0];

    /// <summary>The brake lamp (the first of <see cref="VehicleLamps.Tail"/>).</summary>
    public Vector3 BrakeLamp => Lamps.Tail[0];

    /// <summary>Triangles drawn with the first wheel set and the rider.</summary>
    public int TriangleCount => Paint.TriangleCount + Body.TriangleCount + WheelSets[0].Sum(w => w.Mesh.TriangleCount) + (Rider?.TriangleCount ?? 0);

    /// <summary>The point for a named mount ("Rocket" or "camPosition").</summary>
    public Vector3 Mount(string name) => name switch
    {
        ROCKET => Rocket,
        CAM_POSITION => CamPosition,
        _ => throw new ArgumentException($"no mount named {name}", nameof(name)),
    };
}
