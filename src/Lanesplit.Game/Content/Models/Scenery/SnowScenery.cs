/*
 * Dresses both sides of one road segment in snow. Build lays the ground and guard rails, then
 * scatters banks, pines and rocks on each side through Outside, which drops the spots a tunnel's
 * mountain takes up. The peaks bypass that filter, and the tunnel itself is added last.
 */
using System.Numerics;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Scenery;

/// <summary>Snowy mountains: snow fields and banks, snow-tipped pines, grey rocks, peaks; optionally a tunnel.</summary>
static class SnowScenery
{
    static readonly Color32 Snow = Color32.Hex(0xf4f8fd);
    static readonly Color32 Verge = Color32.Hex(0xdfe9f5);
    static readonly Color32 Bank = Color32.Hex(0xe8f0fa);
    static readonly Color32 Needles = Color32.Hex(0x1f5e46);
    static readonly Color32 Rock = Color32.Hex(0x78849a);

    public static void Build(SceneryCanvas c, bool tunnel)
    {
        Roadside.Ground(c, Verge, Snow, 2f);
        Roadside.GuardRails(c, Palette.Chrome, Palette.Steel);
        foreach (float side in SceneryCanvas.Sides)
        {
            foreach (var at in Outside(c.AlongSide(side, 20f, 4f, 10.5f, 11.5f), tunnel))
                SceneryKit.Mound(c, at, new Vector3(1.4f, 0.7f, c.Between(5, 8)), 0f, Bank);
            foreach (var at in Outside(c.AlongSide(side, 9f, 3f, 13f, 36f), tunnel)) SceneryKit.Pine(c, at, Needles, Snow);
            foreach (var at in Outside(c.AlongSide(side, 25f, 8f, 14f, 40f), tunnel)) SceneryKit.Rock(c, at, Rock, c.Between(0.8f, 2f));
            // Peaks need no tunnel check: with a base radius of 40 and a centre at least 80 out,
            // this one comes no nearer than x = 40, beyond the 24 at which Tunnel.Covers stops.
            SceneryKit.Mountain(c, new Vector3(side * c.Between(80, 100), 0, c.Between(10, 50)), c.Between(45, 60), 40f, Rock, Snow);
            SceneryKit.Mountain(c, new Vector3(side * c.Between(120, 150), 0, c.Between(50, 95)), c.Between(55, 75), 50f, Rock.Shade(0.85f), Snow);
        }
        if (tunnel) Tunnel.Build(c);
    }

    // The tunnel's rock swallows whatever would stand where it is.
    static IEnumerable<Vector3> Outside(IEnumerable<Vector3> spots, bool tunnel) => tunnel ? spots.Where(at => !Tunnel.Covers(at)) : spots;
}
