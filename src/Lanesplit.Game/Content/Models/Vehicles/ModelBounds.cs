/*
 * Measures a vehicle from its mesh bounds and can merge its wheels into its body. VehicleModel
 * passes the box from Around through Within to get its collider, and calls BakeWheels for its
 * single still mesh.
 */
using System.Numerics;
using Lanesplit.Game.Content.Models.Wheels;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Vehicles;

static class ModelBounds
{
    /// <summary>The box around body meshes (empty ones left out) and their wheels in place.</summary>
    public static MeshBounds Around(IEnumerable<WheelMount> wheels, params ReadOnlySpan<MeshData> bodies)
    {
        // Starts inside out, so the first box met replaces both corners; with no wheel and no
        // filled body it stays that way.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var body in bodies)
        {
            if (body.VertexCount == 0) continue;
            min = Vector3.Min(min, body.Bounds.Min);
            max = Vector3.Max(max, body.Bounds.Max);
        }
        foreach (var wheel in wheels)
        {
            var moved = wheel.Mesh.Bounds.Transformed(wheel.Transform);
            min = Vector3.Min(min, moved.Min);
            max = Vector3.Max(max, moved.Max);
        }
        return MeshBounds.FromMinMax(min, max);
    }

    /// <summary>The bounds narrowed to <paramref name="width"/> about x = 0, when one is given.</summary>
    public static MeshBounds Within(MeshBounds bounds, float? width)
    {
        // Only ever narrows: with w = 1.9, a box 2.2 wide becomes x -0.95 to 0.95, keeping its
        // height and length.
        if (width is not { } w || bounds.Size.X <= w) return bounds;
        return new MeshBounds(bounds.Center with { X = 0f }, bounds.Extents with { X = w * 0.5f });
    }

    public static MeshData BakeWheels(MeshData body, IEnumerable<WheelMount> wheels)
    {
        var b = new MeshBuilder().Append(body, Matrix4x4.Identity);
        foreach (var wheel in wheels) b.Append(wheel.Mesh, wheel.Transform);
        return b.Build();
    }
}
