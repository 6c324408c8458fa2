/*
 * Checks how MeshBuilder places, joins and limits its parts. The tests build small meshes under a
 * placement or matrix and compare bounds, triangle counts and colours, and most also run
 * MeshValidation over the result. NearlyEqualVectors, at the end, absorbs the rounding that turns
 * and scales bring.
 */
using System.Numerics;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Platform.Tests.Rendering;

public class MeshBuilderPlacementTests
{
    static readonly Color32 Grey = Color32.Hex(0x808080);

    [Fact]
    public void Placement_moves_turns_and_scales_the_part()
    {
        var at = Placement.At(10, 0, 5).Rotated(0, 90, 0).Scaled(new Vector3(2, 1, 1));
        var mesh = new MeshBuilder().Box(at, new Vector3(1, 1, 3), Grey).Build();

        // Scale first (x doubled), then a quarter turn about y swaps the x and z extents.
        Assert.Equal(new Vector3(10, 0, 5), mesh.Bounds.Center, new NearlyEqualVectors());
        // The box of (1, 1, 3) becomes (2, 1, 3) by the scale and (3, 1, 2) by the turn. Turning
        // first would give (6, 1, 1).
        Assert.Equal(new Vector3(3, 1, 2), mesh.Bounds.Size, new NearlyEqualVectors());
        Assert.Null(MeshValidation.FindProblem(mesh));
    }

    [Fact]
    public void A_mirroring_scale_keeps_faces_outward()
    {
        var mirrored = Placement.At(3, 0, 0).Scaled(new Vector3(-1, 1, 1));
        var mesh = new MeshBuilder().Wedge(mirrored, new Vector3(1, 1, 2), Grey).Build();

        Assert.Null(MeshValidation.FindProblem(mesh));
        var centre = mesh.Bounds.Center;
        // Mirroring one axis reverses the winding of each triangle, so normals could end up
        // pointing inward; each must still point away from the middle.
        Assert.All(MeshBuilderShapeTests.Triangles(mesh), t => Assert.True(Vector3.Dot(t.normal, t.centroid - centre) > 0f));
    }

    [Fact]
    public void Beam_runs_between_its_end_points()
    {
        var from = new Vector3(1, 2, 3);
        var to = new Vector3(4, 6, 3);
        var mesh = new MeshBuilder().Beam(from, to, new Vector2(0.1f, 0.1f), Grey).Build();

        Assert.Equal((from + to) / 2f, mesh.Bounds.Center, new NearlyEqualVectors());
        // A slanted beam's thickness of 0.1 adds a little to the 3 by 4 between its ends, hence
        // the ranges.
        Assert.InRange(mesh.Bounds.Size.X, 3f, 3.2f);
        Assert.InRange(mesh.Bounds.Size.Y, 4f, 4.2f);
    }

    [Fact]
    public void Collapsed_and_zero_area_faces_add_nothing()
    {
        var b = new MeshBuilder();
        b.Face([Vector3.Zero, Vector3.UnitX, Vector3.UnitX * 2], Grey);           // a line
        b.Face([Vector3.Zero, Vector3.Zero, Vector3.UnitX, Vector3.UnitX], Grey);  // repeated corners
        b.Box(Vector3.Zero, new Vector3(1, 0, 1), Grey);                            // flat box: top and bottom only

        var mesh = b.Build();
        // With no height the four sides have no area, which leaves top and bottom at two triangles
        // each; the two faces before add none.
        Assert.Equal(4, mesh.TriangleCount);
        Assert.Null(MeshValidation.FindProblem(mesh));
    }

    [Fact]
    public void Append_bakes_a_mesh_in_with_its_colours_and_uvs()
    {
        var red = Color32.Hex(0xff0000);
        var part = new MeshBuilder().Quad(Vector3.Zero, Vector2.One, red, new Vector4(0, 0, 2, 3)).Build();
        var whole = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Grey);

        whole.Append(part, Matrix4x4.CreateTranslation(0, 5, 0));
        var mesh = whole.Build();

        // The box gives 12 triangles and the quad 2. The quad, lifted by 5, is also what sets the
        // top of the bounds, as the box ends at 0.5.
        Assert.Equal(14, mesh.TriangleCount);
        Assert.Contains(red, mesh.Colors);
        Assert.Equal(5f, mesh.Bounds.Max.Y, 3);
        Assert.Contains(new Vector2(2, 3), mesh.Uvs);
        Assert.Null(MeshValidation.FindProblem(mesh));
    }

    [Fact]
    public void A_mesh_that_outgrows_16_bit_indices_is_refused()
    {
        var b = new MeshBuilder();
        // The refusal must come while parts are being added, since Build is not called here.
        var ex = Assert.Throws<InvalidOperationException>(() =>
        {
            for (int i = 0; i < 3000; i++) b.Box(new Vector3(i, 0, 0), Vector3.One, Grey);
        });
        Assert.Contains("16-bit", ex.Message);
        Assert.True(b.VertexCount <= MeshData.MAX_VERTICES);
    }
}

sealed class NearlyEqualVectors : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
    /// <summary>
    /// Vectors within the tolerance count as equal and equal values must share a hash, so one
    /// constant serves them all.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
