/*
 * Fills a SceneryCanvas with one segment of desert. Build lays the ground and guard rails, then
 * for each side scatters cacti, rocks and dunes at increasing distances and ends with one mesa.
 * Sizes and positions share the canvas's seeded random source, so the order of the calls is part
 * of each layout.
 */
using System.Numerics;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Scenery;

/// <summary>Desert: sand and dunes, saguaro cacti, red rocks, flat-topped mesas on the horizon.</summary>
static class DesertScenery
{
    static readonly Color32 Sand = Color32.Hex(0xeac27c);
    static readonly Color32 Verge = Color32.Hex(0xdcae62);
    static readonly Color32 Dune = Color32.Hex(0xf0cf8a);
    static readonly Color32 Cactus = Color32.Hex(0x4f9a3a);
    static readonly Color32[] Rocks = [Color32.Hex(0xc0703a), Color32.Hex(0xa95b2c), Color32.Hex(0xd08850)];
    static readonly Color32 MesaRock = Color32.Hex(0xc26a3c);
    static readonly Color32 MesaBand = Color32.Hex(0xe0945a);

    public static void Build(SceneryCanvas c)
    {
        Roadside.Ground(c, Verge, Sand, 2.5f);
        Roadside.GuardRails(c, Palette.Chrome, Palette.Steel);
        foreach (float side in SceneryCanvas.Sides)
        {
            // AlongSide yields lazily, so each position is drawn just before its cactus draws its
            // own sizes. Collecting the positions first would change the layout. A spacing of 16
            // gives six per side.
            foreach (var at in c.AlongSide(side, 16f, 5f, 13f, 30f)) SaguaroCactus(c, at);
            foreach (var at in c.AlongSide(side, 14f, 5f, 12f, 40f)) SceneryKit.Rock(c, at, c.Pick(Rocks), c.Between(0.6f, 1.8f));
            foreach (var at in c.AlongSide(side, 30f, 8f, 25f, 60f))
                SceneryKit.Mound(c, at + new Vector3(0, -1f, 0), new Vector3(c.Between(8, 14), c.Between(2.5f, 4.5f), c.Between(10, 18)), c.Between(0, 40), Dune);
            Mesa(c, new Vector3(side * c.Between(90, 130), 0, c.Between(20, 80)));
        }
    }

    static void SaguaroCactus(SceneryCanvas c, Vector3 at)
    {
        float height = c.Between(2.4f, 4f);
        c.Solid.Cylinder(Placement.At(at + new Vector3(0, height * 0.5f, 0)).Rotated(0, 30, 0), 0.3f, 0.26f, height, 6, Axis.Y, Cactus);
        var thickness = new Vector2(0.32f, 0.32f);
        foreach (float arm in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float y = height * c.Between(0.35f, 0.6f), reach = c.Between(0.6f, 0.9f);
            var elbow = at + new Vector3(0, y, arm * reach);
            c.Solid.Beam(at + new Vector3(0, y, 0), elbow, thickness, Cactus);
            // Starting 0.16 lower, half the beam's thickness, fills the outer corner where the
            // upright meets the arm.
            c.Solid.Beam(elbow - new Vector3(0, 0.16f, 0), elbow + new Vector3(0, c.Between(0.8f, 1.4f), 0), thickness, Cactus);
        }
    }

    static void Mesa(SceneryCanvas c, Vector3 at)
    {
        float width = c.Between(40, 60), height = c.Between(22, 32);
        // The two tiers share the height 0.8 to 0.2. At height 30 the lower one is centred at 12
        // and spans 0 to 24, and the band is centred at 27 and spans 24 to 30. The band's base
        // repeats this tier's top size, so the sides meet without a step.
        c.Solid.TaperedBox(at + new Vector3(0, height * 0.4f, 0), new Vector2(width, width * 0.8f), new Vector2(width * 0.8f, width * 0.6f),
            height * 0.8f, Vector2.Zero, MesaRock, BoxFaces.NoBottom);
        c.Solid.TaperedBox(at + new Vector3(0, height * 0.9f, 0), new Vector2(width * 0.8f, width * 0.6f), new Vector2(width * 0.7f, width * 0.5f),
            height * 0.2f, Vector2.Zero, MesaBand, BoxFaces.NoBottom);
    }
}
