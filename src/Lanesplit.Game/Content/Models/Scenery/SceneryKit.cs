using System.Numerics;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Scenery;

/// <summary>
/// Roadside props, each a handful of faceted parts with a little random size and colour so a row of
/// them does not look stamped. Positions are on the ground (y = 0).
/// </summary>
static class SceneryKit
{
    static readonly Color32 Bark = Color32.Hex(0x6d4c41);

    public static void Tree(SceneryCanvas c, Vector3 at, IReadOnlyList<Color32> leaves)
    {
        float height = c.Between(1.6f, 2.6f), crown = c.Between(1.4f, 2.1f);
        c.Solid.Cylinder(at + new Vector3(0, height * 0.5f, 0), 0.22f, 0.16f, height, 5, Axis.Y, Bark, caps: false);
        var shape = Placement.At(at + new Vector3(0, height + crown * 0.6f, 0)).Rotated(0, c.Between(0, 60), 0)
            .Scaled(new Vector3(1f, c.Between(0.9f, 1.25f), 1f));
        c.Solid.Sphere(shape, crown, 6, 3, c.Pick(leaves));
    }

    public static void Pine(SceneryCanvas c, Vector3 at, Color32 needles, Color32 snow)
    {
        float scale = c.Between(0.8f, 1.4f);
        c.Solid.Cylinder(at + new Vector3(0, 0.6f * scale, 0), 0.2f * scale, 0.15f * scale, 1.2f * scale, 5, Axis.Y, Bark, caps: false);
        for (int tier = 0; tier < 3; tier++)
        {
            float radius = (1.7f - tier * 0.45f) * scale, height = (2.2f - tier * 0.35f) * scale;
            float y = (1.0f + tier * 1.25f) * scale + height * 0.5f;
            c.Solid.Cylinder(Placement.At(at + new Vector3(0, y, 0)).Rotated(0, tier * 20f, 0), radius, 0f, height, 6, Axis.Y,
                tier == 2 ? snow : needles);
        }
    }

    public static void Rock(SceneryCanvas c, Vector3 at, Color32 color, float size)
    {
        var shape = Placement.At(at).Rotated(0, c.Between(0, 180), c.Between(-10, 10))
            .Scaled(new Vector3(c.Between(0.8f, 1.4f), c.Between(0.5f, 0.9f), c.Between(0.8f, 1.3f)) * size);
        c.Solid.Sphere(shape, 1f, 5, 4, color);
    }

    /// <summary>A big soft hump turned by <paramref name="yaw"/> degrees: dunes, snow banks, far hills.</summary>
    public static void Mound(SceneryCanvas c, Vector3 at, Vector3 size, float yaw, Color32 color) =>
        c.Solid.Sphere(Placement.At(at).Rotated(0, yaw, 0).Scaled(size), 1f, 7, 4, color);

    /// <summary>A cone of rock, with a snow cone over its top when <paramref name="cap"/> is given.</summary>
    public static void Mountain(SceneryCanvas c, Vector3 at, float height, float radius, Color32 rock, Color32? cap)
    {
        c.Solid.Cylinder(at + new Vector3(0, height * 0.5f, 0), radius, 0f, height, 7, Axis.Y, rock, caps: false);
        if (cap is { } snow)
            c.Solid.Cylinder(at + new Vector3(0, height * 0.82f, 0), radius * 0.4f, 0f, height * 0.36f, 7, Axis.Y, snow, caps: false);
    }

    /// <summary>Where a streetlight's head hangs: over the outer lane, at the end of its arm.</summary>
    public static Vector3 StreetLampHead(float side, float z) => new(side * (RoadLayout.PAVED_HALF_WIDTH + 0.8f - 2.5f), 6.95f, z);

    /// <summary>A streetlight on the given side, its arm reaching over the road, and its pool of light below.</summary>
    public static void StreetLamp(SceneryCanvas c, float side, float z, Color32 pole, Color32 light, Color32 pool)
    {
        float x = side * (RoadLayout.PAVED_HALF_WIDTH + 0.8f);
        var head = StreetLampHead(side, z);
        c.Solid.Box(new Vector3(x, 3.5f, z), new Vector3(0.18f, 7f, 0.18f), pole, BoxFaces.Left | BoxFaces.Right | BoxFaces.Back | BoxFaces.Front);
        c.Solid.Beam(new Vector3(x, 6.9f, z), new Vector3(x - side * 2.4f, 7.1f, z), new Vector2(0.14f, 0.14f), pole);
        c.Glow.Box(head, new Vector3(0.7f, 0.12f, 0.35f), light);
        LightPool(c, head, 8f, pool);
    }

    /// <summary>The light a lamp throws on the road below it, slightly longer along the road than across.</summary>
    public static void LightPool(SceneryCanvas c, Vector3 lamp, float radius, Color32 centre) =>
        c.Pools.Glow(Placement.At(lamp.X, POOL_HEIGHT, lamp.Z).Scaled(new Vector3(0.85f, 1f, 1f)), radius, centre, 14, 3);

    /// <summary>Pools float just over the road and pavement so they never fight them for pixels.</summary>
    public const float POOL_HEIGHT = 0.03f;
}
