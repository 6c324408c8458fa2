/*
 * Describes four motorbikes purely as data, each a shared BikeShape made once when the class is
 * initialised. Outline and V only shorten the tables: Outline packs a part's side profile, V a
 * point or a box size. BikeBodyBuilder later turns the parts into meshes, and PlayerVehicles
 * builds one bike per Garage entry in array order, so an entry's place there is its garage
 * position. Static fields are initialised from top to bottom, so Garage has to stay below the four
 * shapes; moved above them it would hold nulls.
 */
using System.Numerics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Models.Bikes;

/// <summary>The four bike designs: the player's garage and, repainted, the rival riders' bikes.</summary>
public static class BikeShapes
{
    /// <summary>
    /// Takes a flat run of numbers, z before y, and gives the points in the order written. Heights
    /// count up from the road, since the wheels are placed to touch y = 0. The profiles in this
    /// class run forward along the lower edge and back along the upper one, and don't repeat the
    /// first point at the end. Keep a new profile in that same order, because ProfilePart hands the
    /// points to the extrusion just as they are listed. Sideways extent isn't part of the outline:
    /// it comes from the part's Width and X.
    /// </summary>
    static Vector2[] Outline(params float[] zy)
    {
        // Two numbers make one point, so the 14 numbers of Sport's main fairing give 7 points, and
        // no numbers give an empty array. Integer division drops an odd last number without an
        // error, so a slip in a table shows only in the shape. Leave the 0.93 out of Sport's
        // windscreen and the five numbers left pair up as (0.6, 0.86) and (0.95, 0.66), while 1.1
        // is lost: every pair after the gap has swapped z and y. Count the numbers after editing a
        // profile.
        var points = new Vector2[zy.Length / 2];
        // Even indexes hold z and odd ones y, so a point's X component is the bike's z, not its
        // sideways x. For Sport's windscreen, i = 0 reads items 0 and 1 as (0.6, 0.93), i = 1
        // reads items 2 and 3 as (0.86, 0.95), and i = 2 reads items 4 and 5 as (0.66, 1.1). The
        // highest index read is twice the point count less one, which the halved length keeps
        // inside the array even when the count of numbers is odd.
        for (int i = 0; i < points.Length; i++) points[i] = new Vector2(zy[2 * i], zy[2 * i + 1]);
        return points;
    }

    /// <summary>
    /// Order here is x, y, z, while Outline takes z first, so numbers can't be copied straight from
    /// one to the other. Some points repeat values given elsewhere in the same shape, and nothing
    /// ties them together: the lower fork end uses the front radius and axle z (0.31 and 0.72 on
    /// Sport), the swingarm's rear end uses the rear axle z, and the HeadLamp and TailLamp points
    /// lie at or just beyond the drawn lamps. Move one and the other must follow by hand. Mirrored
    /// parts need x off the centre line, or both copies land in one place.
    /// </summary>
    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>A fully faired sport bike with clip-ons and a side can.</summary>
    public static readonly BikeShape Sport = new("Sport", FrontRadius: 0.31f, RearRadius: 0.32f, FrontTyreWidth: 0.13f, RearTyreWidth: 0.18f,
        FrontAxleZ: 0.72f, RearAxleZ: -0.68f,
        Seat: V(0, 0.98f, -0.32f), Grip: V(0.28f, 0.92f, 0.5f), Peg: V(0.16f, 0.5f, -0.22f), Lean: 42f,
        HeadLamp: V(0, 0.8f, 0.97f), TailLamp: V(0, 0.98f, -1.04f),
        Parts:
        [
            new ProfilePart(Outline(-0.05f, 0.32f, 0.45f, 0.34f, 0.88f, 0.6f, 0.96f, 0.84f, 0.82f, 0.98f, 0.42f, 0.9f, -0.05f, 0.74f), 0.52f, PartColor.Paint),
            new ProfilePart(Outline(0.6f, 0.93f, 0.86f, 0.95f, 0.66f, 1.1f), 0.34f, PartColor.Glass),
            new ProfilePart(Outline(-0.12f, 0.84f, 0.42f, 0.88f, 0.38f, 1.0f, 0.02f, 1.04f, -0.16f, 0.96f), 0.42f, PartColor.Paint),
            new ProfilePart(Outline(-0.55f, 0.9f, -0.12f, 0.92f, -0.14f, 0.97f, -0.52f, 0.97f), 0.3f, PartColor.Seat),
            new ProfilePart(Outline(-1.0f, 0.97f, -0.55f, 0.72f, -0.1f, 0.78f, -0.2f, 0.88f, -1.02f, 1.03f), 0.3f, PartColor.Paint),
            new ProfilePart(Outline(0.5f, 0.62f, 0.92f, 0.56f, 0.84f, 0.66f, 0.56f, 0.68f), 0.14f, PartColor.Paint),
            new BlockPart(V(0, 0.48f, 0.18f), V(0.36f, 0.32f, 0.5f), PartColor.Engine),
            new TubePart(V(0.1f, 0.31f, -0.68f), V(0.1f, 0.46f, -0.12f), 0.07f, PartColor.Frame, Mirrored: true),
            new TubePart(V(0.09f, 0.31f, 0.72f), V(0.09f, 0.95f, 0.56f), 0.05f, PartColor.Chrome, Mirrored: true),
            new TubePart(V(0.1f, 0.94f, 0.55f), V(0.3f, 0.92f, 0.5f), 0.04f, PartColor.Black, Mirrored: true),
            new DrumPart(V(0.17f, 0.55f, -0.5f), 0.07f, 0.06f, 0.42f, Axis.Z, PartColor.Chrome, Tilt: 15f),
            new TubePart(V(0.12f, 0.3f, 0.25f), V(0.17f, 0.45f, -0.3f), 0.06f, PartColor.Chrome),
            new BlockPart(V(0, 0.8f, 0.95f), V(0.24f, 0.07f, 0.04f), PartColor.HeadLamp),
            new BlockPart(V(0, 0.98f, -1.01f), V(0.14f, 0.05f, 0.04f), PartColor.TailLamp),
            new BlockPart(V(0.24f, 1.0f, 0.74f), V(0.1f, 0.05f, 0.04f), PartColor.Black, Mirrored: true),
            new BlockPart(V(0, 0.78f, -0.92f), V(0.18f, 0.11f, 0.02f), PartColor.Black),
        ]);

    /// <summary>A naked street bike: big tank, round lamp, wide bar, trellis frame, upswept pipe.</summary>
    public static readonly BikeShape Naked = new("Naked", FrontRadius: 0.31f, RearRadius: 0.32f, FrontTyreWidth: 0.13f, RearTyreWidth: 0.18f,
        FrontAxleZ: 0.7f, RearAxleZ: -0.66f,
        Seat: V(0, 1.0f, -0.36f), Grip: V(0.34f, 1.1f, 0.46f), Peg: V(0.17f, 0.5f, -0.2f), Lean: 18f,
        HeadLamp: V(0, 0.95f, 0.74f), TailLamp: V(0, 0.93f, -0.9f),
        Parts:
        [
            new ProfilePart(Outline(-0.15f, 0.82f, 0.38f, 0.8f, 0.46f, 0.94f, 0.3f, 1.06f, -0.05f, 1.05f, -0.2f, 0.95f), 0.46f, PartColor.Paint),
            new ProfilePart(Outline(0.1f, 0.72f, 0.5f, 0.78f, 0.44f, 0.9f, 0.2f, 0.86f), 0.5f, PartColor.PaintShade),
            new ProfilePart(Outline(-0.6f, 0.9f, -0.15f, 0.9f, -0.17f, 0.98f, -0.55f, 0.99f), 0.3f, PartColor.Seat),
            new ProfilePart(Outline(-0.85f, 0.95f, -0.55f, 0.8f, -0.2f, 0.84f, -0.3f, 0.9f, -0.88f, 1.0f), 0.26f, PartColor.Paint),
            new ProfilePart(Outline(0.5f, 0.64f, 0.9f, 0.58f, 0.84f, 0.68f, 0.56f, 0.7f), 0.14f, PartColor.Paint),
            new BlockPart(V(0, 0.5f, 0.12f), V(0.34f, 0.36f, 0.46f), PartColor.Engine),
            new BlockPart(V(0, 0.74f, 0.22f), V(0.38f, 0.18f, 0.26f), PartColor.Frame),
            new BlockPart(V(0, 0.62f, 0.44f), V(0.4f, 0.26f, 0.06f), PartColor.Black),
            new TubePart(V(0.12f, 0.96f, 0.5f), V(0.12f, 0.7f, -0.25f), 0.06f, PartColor.PaintShade, Mirrored: true),
            new TubePart(V(0.12f, 0.7f, -0.25f), V(0.12f, 0.45f, -0.15f), 0.06f, PartColor.PaintShade, Mirrored: true),
            new TubePart(V(0.11f, 0.32f, -0.66f), V(0.11f, 0.46f, -0.12f), 0.07f, PartColor.Frame, Mirrored: true),
            new TubePart(V(0.09f, 0.31f, 0.7f), V(0.09f, 0.98f, 0.52f), 0.05f, PartColor.Chrome, Mirrored: true),
            new TubePart(V(-0.36f, 1.1f, 0.46f), V(0.36f, 1.1f, 0.46f), 0.04f, PartColor.Black),
            new BlockPart(V(0, 1.04f, 0.5f), V(0.12f, 0.1f, 0.06f), PartColor.Black),
            new DrumPart(V(0, 0.95f, 0.66f), 0.1f, 0.1f, 0.12f, Axis.Z, PartColor.Chrome, Sides: 8),
            new DrumPart(V(0, 0.95f, 0.725f), 0.085f, 0.085f, 0.01f, Axis.Z, PartColor.HeadLamp, Sides: 8),
            new DrumPart(V(0.15f, 0.62f, -0.55f), 0.075f, 0.06f, 0.38f, Axis.Z, PartColor.Chrome, Tilt: 25f),
            new TubePart(V(0.1f, 0.32f, 0.3f), V(0.15f, 0.52f, -0.36f), 0.06f, PartColor.Chrome),
            new BlockPart(V(0, 0.93f, -0.87f), V(0.14f, 0.05f, 0.04f), PartColor.TailLamp),
            new TubePart(V(0.3f, 1.1f, 0.46f), V(0.34f, 1.26f, 0.42f), 0.025f, PartColor.Black, Mirrored: true),
            new BlockPart(V(0.35f, 1.28f, 0.42f), V(0.1f, 0.06f, 0.03f), PartColor.Black, Mirrored: true),
        ]);

    /// <summary>A long, low cruiser: raked chrome fork, ape hangers, V-twin, fat fender and twin pipes.</summary>
    public static readonly BikeShape Cruiser = new("Cruiser", FrontRadius: 0.33f, RearRadius: 0.34f, FrontTyreWidth: 0.1f, RearTyreWidth: 0.24f,
        FrontAxleZ: 0.98f, RearAxleZ: -0.78f,
        Seat: V(0, 0.78f, -0.3f), Grip: V(0.38f, 1.2f, 0.24f), Peg: V(0.28f, 0.34f, 0.35f), Lean: -4f,
        HeadLamp: V(0, 0.95f, 0.81f), TailLamp: V(0, 0.78f, -1.13f),
        Parts:
        [
            new ProfilePart(Outline(-0.15f, 0.78f, 0.4f, 0.8f, 0.5f, 0.88f, 0.35f, 0.96f, -0.05f, 0.96f, -0.2f, 0.88f), 0.4f, PartColor.Paint),
            new ProfilePart(Outline(-0.62f, 0.66f, -0.12f, 0.72f, -0.18f, 0.82f, -0.45f, 0.78f, -0.65f, 0.74f), 0.38f, PartColor.Seat),
            new ProfilePart(Outline(-1.15f, 0.42f, -0.45f, 0.64f, -0.5f, 0.74f, -0.8f, 0.8f, -1.1f, 0.68f), 0.3f, PartColor.Paint),
            new ProfilePart(Outline(0.8f, 0.64f, 1.2f, 0.6f, 1.12f, 0.7f, 0.86f, 0.72f), 0.14f, PartColor.Paint),
            new BlockPart(V(0, 0.42f, 0.12f), V(0.3f, 0.26f, 0.5f), PartColor.Engine),
            new DrumPart(V(0, 0.62f, 0.28f), 0.1f, 0.09f, 0.34f, Axis.Y, PartColor.Chrome, Tilt: 30f),
            new DrumPart(V(0, 0.62f, -0.02f), 0.1f, 0.09f, 0.34f, Axis.Y, PartColor.Chrome, Tilt: -30f),
            new TubePart(V(0, 0.9f, 0.55f), V(0, 0.6f, -0.45f), 0.07f, PartColor.Frame),
            new TubePart(V(0, 0.88f, 0.55f), V(0, 0.3f, 0.35f), 0.07f, PartColor.Frame),
            new TubePart(V(0.1f, 0.33f, 0.98f), V(0.1f, 1.05f, 0.58f), 0.055f, PartColor.Chrome, Mirrored: true),
            new BlockPart(V(0, 1.02f, 0.6f), V(0.28f, 0.06f, 0.1f), PartColor.Chrome),
            new TubePart(V(0.12f, 1.05f, 0.58f), V(0.22f, 1.32f, 0.52f), 0.035f, PartColor.Chrome, Mirrored: true),
            new TubePart(V(0.22f, 1.32f, 0.52f), V(0.4f, 1.2f, 0.22f), 0.035f, PartColor.Black, Mirrored: true),
            new TubePart(V(0.13f, 0.34f, -0.78f), V(0.13f, 0.42f, -0.2f), 0.06f, PartColor.Chrome, Mirrored: true),
            new TubePart(V(0.18f, 0.38f, 0.2f), V(0.2f, 0.32f, -1.0f), 0.09f, PartColor.Chrome),
            new TubePart(V(0.18f, 0.5f, 0.05f), V(0.2f, 0.44f, -0.95f), 0.09f, PartColor.Chrome),
            new DrumPart(V(0, 0.95f, 0.72f), 0.12f, 0.12f, 0.14f, Axis.Z, PartColor.Chrome, Sides: 8),
            new DrumPart(V(0, 0.95f, 0.795f), 0.1f, 0.1f, 0.01f, Axis.Z, PartColor.HeadLamp, Sides: 8),
            new BlockPart(V(0, 0.78f, -1.1f), V(0.12f, 0.05f, 0.05f), PartColor.TailLamp),
            new TubePart(V(0.12f, 0.75f, -0.6f), V(0.12f, 1.15f, -0.72f), 0.035f, PartColor.Chrome, Mirrored: true),
            new BlockPart(V(0, 1.08f, -0.71f), V(0.24f, 0.18f, 0.06f), PartColor.Seat),
            new BlockPart(V(0.28f, 0.3f, 0.28f), V(0.16f, 0.03f, 0.28f), PartColor.Chrome, Mirrored: true),
        ]);

    /// <summary>A superbike: winged two-tone fairing, belly pan, twin lamps, under-tail exhaust.</summary>
    public static readonly BikeShape Superbike = new("Superbike", FrontRadius: 0.31f, RearRadius: 0.32f, FrontTyreWidth: 0.14f, RearTyreWidth: 0.2f,
        FrontAxleZ: 0.74f, RearAxleZ: -0.72f,
        Seat: V(0, 0.99f, -0.32f), Grip: V(0.28f, 0.93f, 0.5f), Peg: V(0.16f, 0.52f, -0.24f), Lean: 48f,
        HeadLamp: V(0, 0.8f, 0.99f), TailLamp: V(0, 1.06f, -1.09f),
        Parts:
        [
            new ProfilePart(Outline(0.1f, 0.62f, 0.6f, 0.56f, 0.98f, 0.72f, 1.0f, 0.86f, 0.84f, 1.0f, 0.4f, 0.9f, 0.1f, 0.82f), 0.5f, PartColor.Paint),
            new ProfilePart(Outline(-0.1f, 0.22f, 0.5f, 0.22f, 0.7f, 0.4f, 0.68f, 0.58f, -0.05f, 0.62f), 0.46f, PartColor.PaintShade),
            new BlockPart(V(0.27f, 0.78f, 0.78f), V(0.08f, 0.04f, 0.16f), PartColor.PaintShade, Mirrored: true),
            new ProfilePart(Outline(0.62f, 0.94f, 0.9f, 0.96f, 0.7f, 1.08f), 0.34f, PartColor.Glass),
            new ProfilePart(Outline(-0.12f, 0.84f, 0.42f, 0.88f, 0.36f, 1.0f, 0.0f, 1.05f, -0.16f, 0.96f), 0.44f, PartColor.Paint),
            new ProfilePart(Outline(-0.5f, 0.92f, -0.12f, 0.93f, -0.14f, 0.98f, -0.48f, 0.98f), 0.28f, PartColor.Seat),
            new ProfilePart(Outline(-1.04f, 1.05f, -0.55f, 0.76f, -0.1f, 0.8f, -0.18f, 0.9f, -1.06f, 1.1f), 0.28f, PartColor.PaintShade),
            new ProfilePart(Outline(0.52f, 0.64f, 0.94f, 0.58f, 0.86f, 0.68f, 0.58f, 0.7f), 0.14f, PartColor.Paint),
            new TubePart(V(0.11f, 0.32f, -0.72f), V(0.11f, 0.47f, -0.1f), 0.08f, PartColor.Frame, Mirrored: true),
            new TubePart(V(0.09f, 0.31f, 0.74f), V(0.09f, 0.96f, 0.57f), 0.055f, PartColor.Chrome, Mirrored: true),
            new TubePart(V(0.1f, 0.95f, 0.56f), V(0.3f, 0.93f, 0.5f), 0.04f, PartColor.Black, Mirrored: true),
            new BlockPart(V(0.13f, 0.8f, 0.97f), V(0.12f, 0.05f, 0.04f), PartColor.HeadLamp, Mirrored: true),
            new BlockPart(V(0, 0.84f, -0.85f), V(0.16f, 0.1f, 0.3f), PartColor.Chrome),
            new BlockPart(V(0, 1.06f, -1.06f), V(0.12f, 0.04f, 0.04f), PartColor.TailLamp),
            new BlockPart(V(0.25f, 1.0f, 0.76f), V(0.1f, 0.05f, 0.04f), PartColor.Black, Mirrored: true),
        ]);

    /// <summary>The garage's bikes in order: sport, naked, cruiser, superbike.</summary>
    public static readonly BikeShape[] Garage = [Sport, Naked, Cruiser, Superbike];
}
