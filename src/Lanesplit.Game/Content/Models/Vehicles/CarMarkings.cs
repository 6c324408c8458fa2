/*
 * Adds the parts that give a finished car body its role, working from the same CarShape as the
 * body. CarBodyBuilder.Build calls Add last, while its Lamps method asks Beacons where the roof
 * lights are. LightBar and Beacons work out the lens centres separately, so a change to one must
 * be made in the other. CarExtras.None adds nothing and has no beacons.
 */
using System.Numerics;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Vehicles;

/// <summary>The roof gear and door panels that make a car a police car, a taxi or an ambulance.</summary>
static class CarMarkings
{
    public static void Add(ModelCanvas canvas, CarShape s, CarExtras extras)
    {
        switch (extras)
        {
            case CarExtras.Police:
                LightBar(canvas.Trim, s, Palette.BeaconRed, Palette.BeaconBlue);
                DoorBand(canvas.Trim, s, Palette.White, 0.3f);
                break;
            case CarExtras.Ambulance:
                LightBar(canvas.Trim, s, Palette.BeaconRed, Palette.BeaconRed);
                DoorBand(canvas.Trim, s, Color32.Hex(0xd32f2f), 0.16f);
                break;
            case CarExtras.Taxi:
                canvas.Trim.Box(new Vector3(0, s.RoofHeight + 0.15f, RoofCentre(s)), new Vector3(0.6f, 0.2f, 0.25f), Color32.Hex(0xfff59d), BoxFaces.NoBottom);
                DoorBand(canvas.Trim, s, Palette.Trim, 0.1f);
                break;
        }
    }

    public static Vector3[] Beacons(CarShape s, CarExtras extras)
    {
        if (extras is not (CarExtras.Police or CarExtras.Ambulance)) return [];
        float x = s.Width * s.RoofNarrowing * 0.2f, y = s.RoofHeight + 0.16f, z = RoofCentre(s);
        return [new(-x, y, z), new(x, y, z)];
    }

    /// <summary>
    /// Middle of the roof along z, found by moving each cabin foot inward by the run of its glass:
    /// feet at -1.4 and 0.8 with runs of 0.4 and 0.6 give a roof from -1.0 to 0.2, centred on -0.4.
    /// </summary>
    static float RoofCentre(CarShape s)
    {
        var (back, front) = CarBodyBuilder.CabinFeet(s);
        return (front - s.WindshieldRun + back + s.RearGlassRun) * 0.5f;
    }

    static void LightBar(MeshBuilder b, CarShape s, Color32 left, Color32 right)
    {
        float z = RoofCentre(s), width = s.Width * s.RoofNarrowing;
        b.Box(new Vector3(0, s.RoofHeight + 0.08f, z), new Vector3(width * 0.72f, 0.06f, 0.3f), Palette.Trim, BoxFaces.NoBottom);
        // Each lens spans 0.04 to 0.36 of the roof width from the middle, so the pair ends flush
        // with the 0.72 base and leaves a narrow gap between the colours.
        b.Box(new Vector3(-width * 0.2f, s.RoofHeight + 0.16f, z), new Vector3(width * 0.32f, 0.12f, 0.24f), left, BoxFaces.NoBottom);
        b.Box(new Vector3(width * 0.2f, s.RoofHeight + 0.16f, z), new Vector3(width * 0.32f, 0.12f, 0.24f), right, BoxFaces.NoBottom);
    }

    // A band along both flanks between the wheel wells, just proud of the paint.
    static void DoorBand(MeshBuilder b, CarShape s, Color32 color, float height)
    {
        float y = (s.Clearance + s.BeltHeight) * 0.5f + 0.05f;
        // Each wheel well reaches 1.25 radii from its axle, so taking off 2.6 radii in all makes
        // the band slightly shorter than the space between them.
        float length = s.WheelBase - s.WheelRadius * 2.6f;
        float x = s.Width * 0.5f + 0.005f;
        b.Panel(Placement.At(x, y, 0).Rotated(0, 90, 0), new Vector2(length, height), color);
        b.Panel(Placement.At(-x, y, 0).Rotated(0, -90, 0), new Vector2(length, height), color);
    }
}
