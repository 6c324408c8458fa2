/*
 * Fills a SceneryCanvas with one segment of night city. Build lays the ground, then for each side
 * adds a kerb strip, the streetlights and a row of towers whose sizes and lit windows come from
 * the canvas's seeded random source. Adding, removing or reordering a draw therefore changes
 * everything generated after it. LampHeads repeats the lamp loop of Build without drawing, so the
 * two must keep the same positions.
 */
using System.Numerics;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Models.Scenery;

/// <summary>Night city: pavements, blocks of dark towers with lit windows, streetlights over the road.</summary>
static class CityScenery
{
    const float STOREY = 3f;
    const float BAY = 2.6f;
    const float FIRST_ROW = 15f;
    static readonly Color32 Pavement = Color32.Hex(0x4a4d57);
    static readonly Color32 Ground = Color32.Hex(0x2a2d3a);
    static readonly Color32[] Facades = [Color32.Hex(0x2c3358), Color32.Hex(0x3b2f55), Color32.Hex(0x263a4a), Color32.Hex(0x3a3f4f)];
    static readonly Color32[] Lit = [Color32.Hex(0xffe08a), Color32.Hex(0xfff3c4), Color32.Hex(0x8fe3ff), Color32.Hex(0xffb74d)];
    static readonly Color32 Pole = Color32.Hex(0x5c6370);
    static readonly Color32 Lamp = Color32.Hex(0xfff1b8);
    static readonly Color32 Pool = Color32.Hex(0xc8985a);

    /// <summary>Along the road, a lamp every 25 units on both sides, facing each other.</summary>
    public const float LAMP_FIRST = 12.5f, LAMP_SPACING = 25f;

    /// <summary>The lamp heads of one segment, in its own space.</summary>
    public static IEnumerable<Vector3> LampHeads()
    {
        // Lamps stand at z = 12.5, 37.5, 62.5 and 87.5, eight heads in all. Starting at half the
        // spacing keeps the 25-unit rhythm across the join with the next segment.
        foreach (float side in SceneryCanvas.Sides)
            for (float z = LAMP_FIRST; z < RoadLayout.SEGMENT_LENGTH; z += LAMP_SPACING) yield return SceneryKit.StreetLampHead(side, z);
    }

    public static void Build(SceneryCanvas c)
    {
        Roadside.Ground(c, Pavement, Ground, 5f);
        foreach (float side in SceneryCanvas.Sides)
        {
            c.Solid.Box(new Vector3(side * (RoadLayout.PAVED_HALF_WIDTH + 0.15f), 0.1f, RoadLayout.SEGMENT_LENGTH * 0.5f),
                new Vector3(0.3f, 0.2f, RoadLayout.SEGMENT_LENGTH), Palette.Steel, BoxFaces.Top | BoxFaces.Left | BoxFaces.Right);
            for (float z = LAMP_FIRST; z < RoadLayout.SEGMENT_LENGTH; z += LAMP_SPACING) SceneryKit.StreetLamp(c, side, z, Pole, Lamp, Pool);
            Block(c, side);
        }
    }

    // A row of towers shoulder to shoulder along the pavement, one storey count each.
    static void Block(SceneryCanvas c, float side)
    {
        float z = 0f;
        // Stopping 4 short of the end means the last plot is always wider than 4, so its tower is
        // wider than 3 and has room for at least one window bay.
        while (z < RoadLayout.SEGMENT_LENGTH - 4f)
        {
            float width = MathF.Min(c.Between(10f, 16f), RoadLayout.SEGMENT_LENGTH - z);
            float depth = c.Between(10f, 16f);
            int storeys = c.Random.Next(3, 11);
            // The tower is 1 narrower than its plot, which leaves a gap between neighbours.
            Tower(c, side, z + width * 0.5f, width - 1f, depth, storeys);
            z += width;
        }
    }

    static void Tower(SceneryCanvas c, float side, float z, float width, float depth, int storeys)
    {
        float height = storeys * STOREY + 1f;
        float face = side * FIRST_ROW;
        c.Solid.Box(new Vector3(face + side * depth * 0.5f, height * 0.5f, z), new Vector3(depth, height, width), c.Pick(Facades), BoxFaces.NoBottom);
        c.Solid.Box(new Vector3(face + side * depth * 0.5f, height + 0.6f, z), new Vector3(depth * 0.4f, 1.2f, width * 0.4f), Palette.Engine, BoxFaces.NoBottom);
        // Whole bays only, with the wall then shared evenly: a width of 11 gives 4 bays of 2.75
        // each.
        int bays = (int)(width / BAY);
        // Turns the window panels to face the road from either side.
        var turn = side > 0 ? -90f : 90f;
        for (int storey = 0; storey < storeys; storey++)
        {
            for (int bay = 0; bay < bays; bay++)
            {
                if (c.Random.NextDouble() < 0.3) continue; // dark rooms
                float along = z - width * 0.5f + (bay + 0.5f) * width / bays;
                // Set 0.02 in front of the wall so the pane does not lie in the same plane as the
                // facade.
                c.Glow.Panel(Placement.At(face - side * 0.02f, 1.8f + storey * STOREY, along).Rotated(0, turn, 0), new Vector2(1.4f, 1.5f), c.Pick(Lit));
            }
        }
    }
}
