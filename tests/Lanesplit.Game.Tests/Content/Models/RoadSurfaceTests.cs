/*
 * Checks the lane constants against each other, then the mesh of one road segment for its extent,
 * height and texture mapping. The mesh must use the same RoadLayout figures as the lanes, since
 * the scenery and vehicle checks measure against them too.
 */
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Models;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Tests.Content.Models;

public class RoadSurfaceTests
{
    [Fact]
    public void Lanes_are_four_units_wide_between_their_borders()
    {
        // Adding the outer edges puts lane n between edges[n] and edges[n + 1], so the lanes need
        // one edge more than their count.
        float[] edges = [-RoadLayout.ROAD_HALF_WIDTH, .. RoadLayout.LANE_BORDERS, RoadLayout.ROAD_HALF_WIDTH];
        Assert.Equal(RoadLayout.LANE_COUNT, RoadLayout.LANE_CENTRES.Length);
        for (int lane = 0; lane < RoadLayout.LANE_COUNT; lane++)
        {
            Assert.Equal(RoadLayout.LANE_WIDTH, edges[lane + 1] - edges[lane]);
            Assert.Equal((edges[lane] + edges[lane + 1]) / 2f, RoadLayout.LANE_CENTRES[lane]);
        }
    }

    [Fact]
    public void The_surface_covers_one_segment_of_paved_road_facing_up()
    {
        var mesh = RoadSurface.Mesh;
        MeshChecks.AssertSound(mesh, "road");
        Assert.InRange(mesh.TriangleCount, 2, ModelBudgets.ROAD_SURFACE);
        Assert.Equal(-RoadLayout.PAVED_HALF_WIDTH, mesh.Bounds.Min.X, 3);
        Assert.Equal(RoadLayout.PAVED_HALF_WIDTH, mesh.Bounds.Max.X, 3);
        Assert.Equal(0f, mesh.Bounds.Min.Z, 3);
        Assert.Equal(RoadLayout.SEGMENT_LENGTH, mesh.Bounds.Max.Z, 3);
        // The top of the road is height zero, the level on which vehicles stand.
        Assert.Equal(0f, mesh.Bounds.Max.Y, 3);
        Assert.Contains(mesh.Normals, n => n.Y > 0.999f);
    }

    [Fact]
    public void Texture_coordinates_span_the_width_once_and_repeat_along_the_segment()
    {
        var mesh = RoadSurface.Mesh;
        // Only vertices facing up have to follow the mapping checked below.
        var top = Enumerable.Range(0, mesh.VertexCount).Where(i => mesh.Normals[i].Y > 0.999f).ToList();
        foreach (int i in top)
        {
            Assert.Equal(RoadSurface.UOf(mesh.Positions[i].X), mesh.Uvs[i].X, 4);
            // V counts tiles along the segment: a vertex one and a half tile lengths in gets 1.5,
            // so the texture has to repeat.
            Assert.Equal(mesh.Positions[i].Z / RoadLayout.TEXTURE_TILE_LENGTH, mesh.Uvs[i].Y, 4);
        }
        Assert.Equal(0.5f, RoadSurface.UOf(0f));
        Assert.All(top, i => Assert.Equal(Lanesplit.Platform.Rendering.Color32.White, mesh.Colors[i]));
    }
}
