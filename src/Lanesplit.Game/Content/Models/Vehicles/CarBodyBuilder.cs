using System.Numerics;
using Lanesplit.Game.Content.Models.Wheels;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Vehicles;

/// <summary>
/// Builds a car body from its <see cref="CarShape"/>: an extruded lower body, a tapered glasshouse under a
/// painted roof, bumpers, lamps, grille, plates, mirrors and dark wheel wells. Every car and van of the
/// traffic, and the ambulance, comes out of this one builder.
/// </summary>
static class CarBodyBuilder
{
    public static void Build(ModelCanvas canvas, CarShape s, CarExtras extras)
    {
        LowerBody(canvas, s);
        Glasshouse(canvas, s);
        if (s.OpenBed) LoadBed(canvas, s);
        Bumpers(canvas.Trim, s);
        FrontAndRear(canvas.Trim, s);
        WheelWells(canvas.Trim, s);
        Mirrors(canvas, s);
        CarMarkings.Add(canvas, s, extras);
    }

    public static WheelMount[] Wheels(CarShape s, WheelDesign design)
    {
        float shift = FrontShift(s);
        float track = s.Width - s.WheelRadius * 0.6f;
        return BodyParts.Axles(track, s.WheelRadius, s.WheelRadius * 0.7f, design, s.WheelBase * 0.5f + shift, -s.WheelBase * 0.5f + shift);
    }

    public static VehicleLamps Lamps(CarShape s, CarExtras extras) =>
        BodyParts.BoxLamps(LampX(s), LampY(s), LampY(s), s.Length, s.Width, CarMarkings.Beacons(s, extras));

    static float LampX(CarShape s) => s.Width * 0.5f - 0.28f;

    static float LampY(CarShape s) => s.BeltHeight - 0.2f;

    // The axles sit a little forward of centre when the hood is longer than the trunk.
    static float FrontShift(CarShape s) => (s.HoodLength - s.TrunkLength) * 0.1f;

    /// <summary>Where the windshield and rear glass stand on the belt line.</summary>
    public static (float back, float front) CabinFeet(CarShape s) =>
        (-s.Length * 0.5f + s.TrunkLength, s.Length * 0.5f - s.HoodLength);

    static void LowerBody(ModelCanvas canvas, CarShape s)
    {
        float h = s.Length * 0.5f, c = s.Clearance, top = s.BeltHeight;
        ReadOnlySpan<Vector2> outline =
        [
            new(-h, c + 0.06f), new(-h + 0.12f, c), new(h - 0.14f, c), new(h, c + 0.1f),
            new(h, top - 0.16f), new(h - 0.32f, top), new(-h + 0.16f, top), new(-h, top - 0.08f),
        ];
        canvas.Paint.Extrusion(Placement.Identity, outline, s.Width, canvas.PaintColor);
    }

    static void Glasshouse(ModelCanvas canvas, CarShape s)
    {
        var (back, front) = CabinFeet(s);
        float height = s.RoofHeight - s.BeltHeight;
        float roofFront = front - s.WindshieldRun, roofBack = back + s.RearGlassRun;
        float width = s.Width * 0.9f, roofWidth = s.Width * s.RoofNarrowing;
        var centre = new Vector3(0, s.BeltHeight + height * 0.5f, (front + back) * 0.5f);
        float shift = (roofFront + roofBack) * 0.5f - centre.Z;
        canvas.Trim.TaperedBox(centre, new Vector2(width, front - back), new Vector2(roofWidth, roofFront - roofBack),
            height, new Vector2(0, shift), Palette.Glass, BoxFaces.NoBottom);

        canvas.Paint.Box(new Vector3(0, s.RoofHeight + 0.03f, centre.Z + shift), new Vector3(roofWidth + 0.06f, 0.07f, roofFront - roofBack + 0.12f), canvas.PaintColor);
        PanelsOverGlass(canvas, s, centre, shift, width, roofWidth);
    }

    // The B pillar, and on vans the panelled load area, cover the glass sides in paint (a van's panels
    // also close the back, standing just proud of the glass so the two never fight).
    static void PanelsOverGlass(ModelCanvas canvas, CarShape s, Vector3 glassCentre, float roofShift, float width, float roofWidth)
    {
        var (back, _) = CabinFeet(s);
        bool van = s.CargoLength > 0f;
        float z = van ? back + s.CargoLength * 0.5f - 0.02f : glassCentre.Z + roofShift * 0.5f - 0.1f;
        float depth = van ? s.CargoLength + 0.04f : 0.14f;
        canvas.Paint.TaperedBox(glassCentre with { Z = z }, new Vector2(width + 0.03f, depth), new Vector2(roofWidth + 0.03f, depth),
            s.RoofHeight - s.BeltHeight, Vector2.Zero, canvas.PaintColor,
            van ? BoxFaces.Left | BoxFaces.Right | BoxFaces.Back : BoxFaces.Left | BoxFaces.Right);
    }

    static void LoadBed(ModelCanvas canvas, CarShape s)
    {
        var (back, _) = CabinFeet(s);
        float length = back + s.Length * 0.5f, z = -s.Length * 0.5f + length * 0.5f;
        float x = s.Width * 0.5f - 0.05f, y = s.BeltHeight + 0.15f;
        var wall = new Vector3(0.1f, 0.3f, length);
        canvas.Paint.Box(new Vector3(-x, y, z), wall, canvas.PaintColor, BoxFaces.NoBottom);
        canvas.Paint.Box(new Vector3(x, y, z), wall, canvas.PaintColor, BoxFaces.NoBottom);
        canvas.Paint.Box(new Vector3(0, y, -s.Length * 0.5f + 0.05f), new Vector3(s.Width - 0.2f, 0.3f, 0.1f), canvas.PaintColor, BoxFaces.NoBottom);
        canvas.Trim.Quad(new Vector3(0, s.BeltHeight + 0.01f, z + 0.05f), new Vector2(s.Width - 0.2f, length - 0.1f), Palette.Trim);
    }

    static void Bumpers(MeshBuilder b, CarShape s)
    {
        var size = new Vector3(s.Width + 0.06f, 0.22f, 0.2f);
        float y = s.Clearance + 0.12f;
        b.Box(new Vector3(0, y, s.Length * 0.5f), size, Palette.Trim, BoxFaces.NoBottom);
        b.Box(new Vector3(0, y, -s.Length * 0.5f), size, Palette.Trim, BoxFaces.NoBottom);
    }

    static void FrontAndRear(MeshBuilder b, CarShape s)
    {
        float front = s.Length * 0.5f, back = -s.Length * 0.5f;
        BodyParts.LampPair(b, LampX(s), LampY(s), front - 0.02f, new Vector2(0.38f, 0.13f), Palette.HeadLamp);
        BodyParts.LampPair(b, LampX(s), LampY(s), back + 0.02f, new Vector2(0.34f, 0.15f), Palette.TailLamp);
        b.Panel(new Vector3(0, LampY(s) - 0.02f, front + 0.005f), new Vector2(s.Width * 0.42f, 0.2f), Palette.Trim);
        BodyParts.Plate(b, s.Clearance + 0.12f, front + 0.105f);
        BodyParts.Plate(b, s.Clearance + 0.12f, back - 0.105f);
    }

    static void WheelWells(MeshBuilder b, CarShape s) =>
        BodyParts.WheelWells(b, Wheels(s, WheelDesign.CarSilver), s.Width, s.Clearance, MathF.Min(s.WheelRadius * 2.15f, s.BeltHeight - 0.12f));

    /// <summary>The body and its wheel wells, without the mirrors that stand out from it.</summary>
    public static float ShellWidth(CarShape s) => s.Width + 0.02f;

    static void Mirrors(ModelCanvas canvas, CarShape s)
    {
        var (_, front) = CabinFeet(s);
        float x = s.Width * 0.45f + 0.1f;
        foreach (float side in (ReadOnlySpan<float>)[-x, x])
            canvas.Paint.Box(new Vector3(side, s.BeltHeight + 0.1f, front - 0.2f), new Vector3(0.16f, 0.12f, 0.1f), canvas.PaintColor, BoxFaces.NoBottom);
    }
}
