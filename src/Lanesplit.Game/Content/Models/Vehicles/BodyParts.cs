using System.Numerics;
using Lanesplit.Game.Content.Models.Wheels;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Vehicles;

/// <summary>Small pieces every road vehicle body has: lamp pairs, plates, wheel wells, axle sets.</summary>
static class BodyParts
{
    const BoxFaces FRONT_LAMP = BoxFaces.Front | BoxFaces.Top | BoxFaces.Left | BoxFaces.Right;
    const BoxFaces REAR_LAMP = BoxFaces.Back | BoxFaces.Top | BoxFaces.Left | BoxFaces.Right;

    /// <summary>Two lamps mirrored about x = 0 on the front (z > 0) or the back of a body.</summary>
    public static void LampPair(MeshBuilder b, float x, float y, float z, Vector2 size, Color32 color)
    {
        var faces = z > 0f ? FRONT_LAMP : REAR_LAMP;
        var box = new Vector3(size.X, size.Y, 0.08f);
        b.Box(new Vector3(-x, y, z), box, color, faces);
        b.Box(new Vector3(x, y, z), box, color, faces);
    }

    /// <summary>A number plate facing out of the front (z > 0) or the back.</summary>
    public static void Plate(MeshBuilder b, float y, float z)
    {
        var at = z > 0f ? Placement.At(0, y, z) : Placement.At(0, y, z).Rotated(0, 180, 0);
        b.Panel(at, new Vector2(0.5f, 0.12f), Palette.Plate);
    }

    /// <summary>Dark arches on both flanks behind each axle's wheels.</summary>
    public static void WheelWells(MeshBuilder b, IEnumerable<WheelMount> wheels, float bodyWidth, float bottom, float top)
    {
        foreach (var wheel in wheels.Where(w => w.Position.X < 0))
            b.Box(new Vector3(0, (bottom + top) * 0.5f, wheel.Position.Z), new Vector3(bodyWidth + 0.02f, top - bottom, wheel.Radius * 2.5f),
                Palette.Rubber, BoxFaces.Left | BoxFaces.Right);
    }

    /// <summary>Left and right wheels for each axle position along z.</summary>
    public static WheelMount[] Axles(float track, float radius, float width, WheelDesign design, params ReadOnlySpan<float> axleZ)
    {
        var mesh = WheelMesh.Get(radius, width, design);
        var wheels = new WheelMount[axleZ.Length * 2];
        for (int i = 0; i < axleZ.Length; i++)
        {
            wheels[2 * i] = new WheelMount(new Vector3(-track * 0.5f, radius, axleZ[i]), radius, mesh);
            wheels[2 * i + 1] = new WheelMount(new Vector3(track * 0.5f, radius, axleZ[i]), radius, mesh);
        }
        return wheels;
    }

    /// <summary>Lamps of a boxy body: head and tail pairs at one height, indicators at the front corners.</summary>
    public static VehicleLamps BoxLamps(float lampX, float headY, float tailY, float length, float width, Vector3[] beacons) => new(
        [new(-lampX, headY, length * 0.5f), new(lampX, headY, length * 0.5f)],
        [new(-lampX, tailY, -length * 0.5f), new(lampX, tailY, -length * 0.5f)],
        new Vector3(-width * 0.5f, headY, length * 0.5f - 0.2f),
        new Vector3(width * 0.5f, headY, length * 0.5f - 0.2f),
        beacons);
}
