using System.Numerics;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Bikes;

/// <summary>
/// One piece of a bike, as data. Coordinates are in the bike's space (+z forward, y up); a mirrored part
/// is built once as given and once with x negated, so its x should be on the right (+x) side.
/// </summary>
public abstract record BikePart(PartColor Color, bool Mirrored)
{
    public void Build(MeshBuilder b, Color32 color)
    {
        Add(b, color, 1f);
        if (Mirrored) Add(b, color, -1f);
    }

    protected abstract void Add(MeshBuilder b, Color32 color, float side);

    protected static Vector3 Side(Vector3 p, float side) => p with { X = p.X * side };
}

/// <summary>A side outline in (z, y), extruded across <see cref="Width"/> around x: tanks, fairings, seats, fenders.</summary>
public sealed record ProfilePart(Vector2[] Outline, float Width, PartColor Color, float X = 0f, bool Mirrored = false) : BikePart(Color, Mirrored)
{
    protected override void Add(MeshBuilder b, Color32 color, float side) =>
        b.Extrusion(Placement.At(X * side, 0, 0), Outline, Width, color);
}

/// <summary>A square bar between two points: frame tubes, forks, swingarms, handlebars, pipes.</summary>
public sealed record TubePart(Vector3 From, Vector3 To, float Thickness, PartColor Color, bool Mirrored = false) : BikePart(Color, Mirrored)
{
    protected override void Add(MeshBuilder b, Color32 color, float side) =>
        b.Beam(Side(From, side), Side(To, side), new Vector2(Thickness, Thickness), color);
}

/// <summary>A box: engine blocks, lamps, mirrors, radiators.</summary>
public sealed record BlockPart(Vector3 Centre, Vector3 Size, PartColor Color, bool Mirrored = false) : BikePart(Color, Mirrored)
{
    protected override void Add(MeshBuilder b, Color32 color, float side) => b.Box(Side(Centre, side), Size, color);
}

/// <summary>A cylinder or cone: round lamps, exhaust cans, engine cylinders.</summary>
public sealed record DrumPart(Vector3 Centre, float StartRadius, float EndRadius, float Length, Axis Axis, PartColor Color,
    int Sides = 6, float Tilt = 0f, bool Mirrored = false) : BikePart(Color, Mirrored)
{
    protected override void Add(MeshBuilder b, Color32 color, float side) =>
        b.Cylinder(Placement.At(Side(Centre, side)).Rotated(Tilt, 0, 0), StartRadius, EndRadius, Length, Sides, Axis, color);
}
