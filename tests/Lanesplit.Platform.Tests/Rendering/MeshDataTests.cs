/*
 * Checks the vertex arrays, validation and bounds of meshes, mostly on one small triangle that
 * Triangle() builds anew for a test. The theory takes its rows from Breakages, whose actions write
 * straight into the mesh's arrays, and then looks for a fragment of the text that MeshValidation
 * returns. The bounds test needs no mesh.
 */
using System.Numerics;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Platform.Tests.Rendering;

public class MeshDataTests
{
    static MeshData Triangle() => new MeshBuilder()
        .Face([new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(0, 1, 0)], new Color32(1, 2, 3, 4))
        .Build();

    [Fact]
    public void Vertex_arrays_flatten_in_the_order_an_upload_expects()
    {
        var mesh = Triangle();
        var positions = new float[9];
        var colors = new byte[12];
        var uvs = new float[6];
        mesh.WritePositions(positions);
        mesh.WriteColors(colors);
        mesh.WriteUvs(uvs);

        Assert.Equal([0f, 0, 0, 1, 0, 0, 0, 1, 0], positions);
        Assert.Equal([1, 2, 3, 4], colors[..4]);
        Assert.Equal(new ushort[] { 0, 1, 2 }, mesh.Indices);
        // Bounds are a centre and half sizes: x and y run from 0 to 1, which gives 0.5 for both,
        // and z is flat at 0.
        Assert.Equal(new MeshBounds(new Vector3(0.5f, 0.5f, 0), new Vector3(0.5f, 0.5f, 0)), mesh.Bounds);
    }

    [Fact]
    public void Arrays_of_different_lengths_are_refused()
    {
        Assert.Throws<ArgumentException>(() => new MeshData([Vector3.Zero], [], [default], [default], []));
        // The vertex arrays agree here, one entry each, so it is the two indices, too few for a
        // triangle, that are refused.
        Assert.Throws<ArgumentException>(() => new MeshData([Vector3.Zero], [Vector3.UnitY], [default], [default], [0, 0]));
    }

    /// <summary>
    /// Each action spoils a sound triangle in one way. The degenerate row moves corner 2 to (0.5,
    /// 0, 0), onto the line between the other two, which leaves no area.
    /// </summary>
    public static TheoryData<string, Action<MeshData>, string> Breakages => new()
    {
        { "bad normal", m => m.Normals[1] = Vector3.Zero, "normal" },
        { "index past the end", m => m.Indices[2] = 9, "indexes past" },
        { "degenerate", m => m.Positions[2] = m.Positions[1] * 0.5f, "degenerate" },
        { "flipped", m => { (m.Indices[1], m.Indices[2]) = (m.Indices[2], m.Indices[1]); }, "wound against" },
        { "moved after baking", m => m.Positions[0] = new Vector3(-5, 0, 0), "outside the bounds" },
        { "not a number", m => m.Positions[0] = new Vector3(float.NaN, 0, 0), "non-finite" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void Validation_names_what_is_wrong(string name, Action<MeshData> breakIt, string expected)
    {
        var mesh = Triangle();
        // Proves the triangle sound first, so that the problem found below must come from breakIt.
        Assert.Null(MeshValidation.FindProblem(mesh));
        breakIt(mesh);
        var problem = MeshValidation.FindProblem(mesh);
        Assert.NotNull(problem);
        Assert.Contains(expected, problem, StringComparison.Ordinal);
        Assert.False(string.IsNullOrEmpty(name));
    }

    [Fact]
    public void Transformed_bounds_cover_the_moved_corners()
    {
        var bounds = new MeshBounds(Vector3.Zero, new Vector3(1, 1, 2));
        // The quarter turn about Y swaps the X and Z extents, (1, 1, 2) to (2, 1, 1); the move is
        // applied second, so the centre lands on (5, 0, 0).
        var turned = bounds.Transformed(Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(5, 0, 0));
        Assert.Equal(new Vector3(5, 0, 0), turned.Center, new NearlyEqualVectors());
        Assert.Equal(new Vector3(2, 1, 1), turned.Extents, new NearlyEqualVectors());
    }
}
