using System.Numerics;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Scenery;

/// <summary>
/// A tunnel through the middle of the segment: thick walls and a ceiling made of solid blocks (so the
/// faces seen from the road are their outsides), lamp strips under the ceiling, rock portals at both
/// ends and the mountain above it.
/// </summary>
static class Tunnel
{
    public const float START = 15f, END = 85f;
    public const float HALF_WIDTH = 10.5f, HEIGHT = 7.5f, WALL = 1.5f;
    const float LAMP_SPACING = 10f;
    /// <summary>How far in from each portal the road dims to the tunnel's gloom.</summary>
    const float DIMMING_LENGTH = 12f;
    static readonly Color32 Pool = Color32.Hex(0x8a5a1e);
    static readonly Color32 Gloom = Color32.Hex(0x5c5f6e);
    static readonly Color32 Wall = Color32.Hex(0x7c8596);
    static readonly Color32 Ceiling = Color32.Hex(0x545b69);
    static readonly Color32 Lamp = Color32.Hex(0xffe7a3);
    static readonly Color32 Rock = Color32.Hex(0x78849a);
    static readonly Color32 Snow = Color32.Hex(0xf4f8fd);

    /// <summary>The lamp strips' middles under the ceiling, in the segment's own space.</summary>
    public static IEnumerable<Vector3> LampHeads()
    {
        foreach (float side in SceneryCanvas.Sides)
            for (float z = START + 5f; z < END; z += LAMP_SPACING) yield return new Vector3(side * (HALF_WIDTH - 2.6f), HEIGHT - 0.06f, z);
    }

    /// <summary>Whether a ground point lies under the tunnel's mountain.</summary>
    public static bool Covers(Vector3 at) => MathF.Abs(at.X) < HALF_WIDTH + WALL + 12f && at.Z > START - 2f && at.Z < END + 2f;

    public static void Build(SceneryCanvas c)
    {
        float length = END - START, mid = (START + END) * 0.5f;
        foreach (float side in SceneryCanvas.Sides)
        {
            float x = side * (HALF_WIDTH + WALL * 0.5f);
            c.Solid.Box(new Vector3(x, HEIGHT * 0.5f, mid), new Vector3(WALL, HEIGHT, length), Wall, BoxFaces.NoBottom);
            // Haunches soften the corner between wall and ceiling.
            c.Solid.Ramp(Placement.At(side * (HALF_WIDTH - 1f), HEIGHT, mid).Rotated(0, 0, side * -90f).Rotated(0, 90, 0),
                length, 2f, 2f, 0f, Ceiling, BoxFaces.Bottom | BoxFaces.Top);
            Portal(c, side, START, -1f);
            Portal(c, side, END, 1f);
        }
        foreach (var lamp in LampHeads())
        {
            c.Glow.Box(lamp, new Vector3(0.35f, 0.1f, 4f), Lamp, BoxFaces.Bottom | BoxFaces.Left | BoxFaces.Right);
            SceneryKit.LightPool(c, new Vector3(lamp.X * 0.7f, 0f, lamp.Z), 5.5f, Pool);
        }
        c.Solid.Box(new Vector3(0, HEIGHT + WALL * 0.5f, mid), new Vector3(2f * (HALF_WIDTH + WALL), WALL, length), Ceiling);
        Massif(c, mid, length);
        Dimness(c);
    }

    // Rock faces either side of the opening and a lintel over it, facing out of the tunnel end.
    static void Portal(SceneryCanvas c, float side, float z, float outward)
    {
        c.Solid.Box(new Vector3(side * (HALF_WIDTH + 6f), 6f, z + outward * 0.75f), new Vector3(10f, 12f, 1.5f), Rock, BoxFaces.NoBottom);
        if (side > 0f)
            c.Solid.Box(new Vector3(0, HEIGHT + 2.5f, z + outward * 0.75f), new Vector3(2f * HALF_WIDTH + 2f, 5f, 1.5f), Rock, BoxFaces.NoBottom);
    }

    // The road and walls inside lie in the mountain's shade: full daylight at the portals, gloom a few lengths in.
    static void Dimness(SceneryCanvas c)
    {
        float y = SceneryKit.POOL_HEIGHT * 0.5f, wall = HALF_WIDTH - 0.02f;
        float[] along = [START, START + DIMMING_LENGTH, END - DIMMING_LENGTH, END];
        Color32[] shade = [Color32.White, Gloom, Gloom, Color32.White];
        for (int k = 0; k + 1 < along.Length; k++)
        {
            Band(c, new Vector3(-HALF_WIDTH, y, along[k]), new Vector3(HALF_WIDTH, y, along[k]), along[k + 1], shade[k], shade[k + 1]);
            // Each wall's band runs so that it faces the road.
            Band(c, new Vector3(-wall, HEIGHT, along[k]), new Vector3(-wall, 0f, along[k]), along[k + 1], shade[k], shade[k + 1]);
            Band(c, new Vector3(wall, 0f, along[k]), new Vector3(wall, HEIGHT, along[k]), along[k + 1], shade[k], shade[k + 1]);
        }
    }

    // A quad from the edge a0-a1 along z to the same edge at z1, its shade blending along the way.
    static void Band(SceneryCanvas c, Vector3 a0, Vector3 a1, float z1, Color32 from, Color32 to)
    {
        Vector3 b0 = a0 with { Z = z1 }, b1 = a1 with { Z = z1 };
        c.Shade.Triangle(a0, b0, b1, from, to, to).Triangle(a0, b1, a1, from, to, from);
    }

    static void Massif(SceneryCanvas c, float mid, float length)
    {
        float width = 2f * HALF_WIDTH + 24f;
        c.Solid.TaperedBox(new Vector3(0, HEIGHT + 7f, mid), new Vector2(width, length), new Vector2(width * 0.5f, length * 0.6f), 12f,
            Vector2.Zero, Rock, BoxFaces.NoBottom);
        c.Solid.TaperedBox(new Vector3(0, HEIGHT + 14f, mid), new Vector2(width * 0.52f, length * 0.62f), new Vector2(width * 0.2f, length * 0.3f), 3f,
            Vector2.Zero, Snow, BoxFaces.NoBottom);
    }
}
