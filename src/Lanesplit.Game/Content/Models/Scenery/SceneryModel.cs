using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Scenery;

/// <summary>
/// The roadside of one road segment: <see cref="Solid"/> is lit like everything else; <see cref="Glow"/>
/// (lit windows, lamp heads; empty in daylight scenery) is meant to be drawn unlit so it shines at night;
/// <see cref="Pools"/> (the light lamps throw on the road) is added to what is behind it, and
/// <see cref="Shade"/> (the dimness inside a tunnel) multiplies it. The last two are often empty.
/// </summary>
public sealed record SceneryModel(MeshData Solid, MeshData Glow, MeshData Pools, MeshData Shade)
{
    public int TriangleCount => Solid.TriangleCount + Glow.TriangleCount + Pools.TriangleCount + Shade.TriangleCount;
}
