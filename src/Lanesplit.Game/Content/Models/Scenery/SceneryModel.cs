using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Scenery;

/// <summary>
/// The roadside of one road segment: <see cref="Solid"/> is lit like everything else; <see cref="Glow"/>
/// (lit windows, lamp heads; empty in daylight scenery) is meant to be drawn unlit so it shines at night.
/// </summary>
public sealed record SceneryModel(MeshData Solid, MeshData Glow)
{
    public int TriangleCount => Solid.TriangleCount + Glow.TriangleCount;
}
