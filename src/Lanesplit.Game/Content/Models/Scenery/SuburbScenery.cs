/*
 * Dresses both sides of one road segment as a suburb, writing everything into the canvas it is
 * given. For each side Build places house plots, two rows of trees, a fence and one far hill. Plot
 * stands a house on its lawn and has Roof close it at wall height. The sign of side, or of x in
 * Fence, decides which way is outward and turns flat panels to face the road.
 */
using System.Numerics;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Scenery;

/// <summary>Sunny suburb: lawns, picket fences, pastel houses with bright roofs, round trees, far hills.</summary>
static class SuburbScenery
{
    static readonly Color32 Grass = Color32.Hex(0x74c043);
    static readonly Color32 Verge = Color32.Hex(0x8bd150);
    static readonly Color32 Lawn = Color32.Hex(0x9ada5e);
    static readonly Color32 Picket = Color32.Hex(0xfafafa);
    static readonly Color32[] Walls = [Color32.Hex(0xfff3e0), Color32.Hex(0xffe082), Color32.Hex(0xb3e5fc), Color32.Hex(0xf8bbd0), Color32.Hex(0xc8e6c9)];
    static readonly Color32[] Roofs = [Color32.Hex(0xd84315), Color32.Hex(0x5d4037), Color32.Hex(0x1565c0), Color32.Hex(0x455a64)];
    static readonly Color32[] Leaves = [Color32.Hex(0x2e7d32), Color32.Hex(0x43a047), Color32.Hex(0x558b2f), Color32.Hex(0x7cb342)];

    public static void Build(SceneryCanvas c)
    {
        Roadside.Ground(c, Verge, Grass, 3f);
        foreach (float side in SceneryCanvas.Sides)
        {
            foreach (var at in c.AlongSide(side, 25f, 3f, 19f, 23f)) Plot(c, at, side);
            foreach (var at in c.AlongSide(side, 12.5f, 3f, 12.5f, 15f)) SceneryKit.Tree(c, at, Leaves);
            foreach (var at in c.AlongSide(side, 20f, 6f, 34f, 46f)) SceneryKit.Tree(c, at, Leaves);
            Fence(c, side * 11.2f);
            // The centre lies 6 below ground and the half-height is 16, so the hill shows as a low
            // cap about 10 high.
            SceneryKit.Mound(c, new Vector3(side * c.Between(80, 110), -6f, c.Between(20, 80)), new Vector3(40f, 16f, 30f), c.Between(0, 40), Color32.Hex(0x66bb6a));
        }
    }

    /// <summary>
    /// The spot is the foot of the wall facing the road, so the house grows outward from it: on the
    /// right, x = 20 with depth 7 puts the centre at 23.5 and the back wall at 27.
    /// </summary>
    static void Plot(SceneryCanvas c, Vector3 at, float side)
    {
        float width = c.Between(7f, 9f), depth = c.Between(6f, 8f), height = c.Between(3f, 4f);
        var centre = at + new Vector3(side * depth * 0.5f, 0, 0);
        c.Solid.Quad(new Vector3(side * 15.8f, -RoadLayout.GROUND_DROP * 0.5f, at.Z), new Vector2(9.5f, width + 2f), Lawn);
        c.Solid.Box(centre + new Vector3(0, height * 0.5f, 0), new Vector3(depth, height, width), c.Pick(Walls), BoxFaces.NoBottom);
        Roof(c, centre + new Vector3(0, height, 0), depth, width, c.Pick(Roofs));
        // Door and windows on the wall that faces the road.
        float face = at.X - side * 0.01f;
        // An unturned panel faces +z; -90 degrees turns it to -x, which is towards the road from
        // the right-hand side.
        var turn = side > 0 ? -90f : 90f;
        c.Solid.Panel(Placement.At(face, 1.0f, at.Z).Rotated(0, turn, 0), new Vector2(1f, 2f), Color32.Hex(0x6d4c41));
        foreach (float dz in (ReadOnlySpan<float>)[-width * 0.3f, width * 0.3f])
            c.Solid.Panel(Placement.At(face, height * 0.6f, at.Z + dz).Rotated(0, turn, 0), new Vector2(1.3f, 1.1f), Palette.Glass);
    }

    // A pitched roof whose ridge runs along the road.
    static void Roof(SceneryCanvas c, Vector3 eaves, float depth, float width, Color32 color)
    {
        float half = depth * 0.5f + 0.4f;
        // The outline is the gable seen end-on, and the quarter turn below lays its base across x
        // and its length along z. Eaves overhang the walls by 0.4 and gable ends by 0.3.
        ReadOnlySpan<Vector2> gable = [new(-half, 0), new(half, 0), new(0, depth * 0.45f)];
        c.Solid.Extrusion(Placement.At(eaves).Rotated(0, 90, 0), gable, width + 0.6f, color);
    }

    static void Fence(SceneryCanvas c, float x)
    {
        const float L = RoadLayout.SEGMENT_LENGTH;
        foreach (float y in (ReadOnlySpan<float>)[0.35f, 0.75f])
            c.Solid.Box(new Vector3(x, y, L * 0.5f), new Vector3(0.06f, 0.1f, L), Picket, BoxFaces.Left | BoxFaces.Right | BoxFaces.Top);
        var turn = x > 0 ? -90f : 90f;
        // Pickets stand 0.04 nearer the road than the rails' middle, which clears the rails' half
        // thickness of 0.03.
        for (float z = 1.25f; z < L; z += 2.5f)
            c.Solid.Panel(Placement.At(x - MathF.Sign(x) * 0.04f, 0.5f, z).Rotated(0, turn, 0), new Vector2(0.14f, 1f), Picket);
    }
}
