/*
 * Checks the shapes that MeshBuilder offers, one by one. The Shapes table holds a builder call for
 * each, with the triangle count and bounds to expect, and one theory runs through it. A second
 * theory picks the closed solids from the same table by name and checks that they face outward.
 * The other tests look at the facing of flat pieces and the colours of a glow, and Triangles, at
 * the end, serves the placement tests too.
 */
using System.Numerics;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Platform.Tests.Rendering;

public class MeshBuilderShapeTests
{
    static readonly Color32 Red = Color32.Hex(0xff0000);

    // name, how to build it, triangles expected, size of its bounds
    public static TheoryData<string, Action<MeshBuilder>, int, Vector3> Shapes => new()
    {
        { "box", b => b.Box(Vector3.Zero, new Vector3(2, 3, 4), Red), 12, new Vector3(2, 3, 4) },
        { "box without bottom", b => b.Box(Vector3.Zero, new Vector3(2, 3, 4), Red, BoxFaces.NoBottom), 10, new Vector3(2, 3, 4) },
        { "tapered box", b => b.TaperedBox(Vector3.Zero, new Vector2(2, 4), new Vector2(1, 2), 1, Vector2.Zero, Red), 12, new Vector3(2, 1, 4) },
        { "wedge", b => b.Wedge(Vector3.Zero, new Vector3(2, 1, 3), Red), 8, new Vector3(2, 1, 3) },
        { "ramp", b => b.Ramp(Vector3.Zero, 2, 3, 1, 0.5f, Red), 12, new Vector3(2, 1, 3) },
        { "cylinder along x", b => b.Cylinder(Vector3.Zero, 1, 1, 0.5f, 8, Axis.X, Red), 8 * 2 + 6 * 2, new Vector3(0.5f, 2, 2) },
        { "cone along z", b => b.Cylinder(Vector3.Zero, 1, 0, 2, 6, Axis.Z, Red), 6 + 4, new Vector3(2, 2 * MathF.Sin(MathF.PI / 3), 2) },
        { "sphere", b => b.Sphere(Vector3.Zero, 1, 6, 4, Red), 6 * 2 * 2 + 6 * 2, new Vector3(2, 2, 2 * MathF.Sin(MathF.PI / 3)) },
        { "ring", b => b.Ring(Vector3.Zero, 1, 0.5f, 0.2f, 8, Axis.X, Red), 8 * 8, new Vector3(0.2f, 2, 2) },
        { "disc", b => b.Disc(Vector3.Zero, 1, 8, Red), 6, new Vector3(2, 0, 2) },
        { "quad", b => b.Quad(Vector3.Zero, new Vector2(2, 5), Red), 2, new Vector3(2, 0, 5) },
        { "panel", b => b.Panel(Vector3.Zero, new Vector2(2, 1), Red), 2, new Vector3(2, 1, 0) },
        { "beam", b => b.Beam(Vector3.Zero, new Vector3(0, 0, 3), new Vector2(0.2f, 0.4f), Red), 12, new Vector3(0.2f, 0.4f, 3) },
        { "extrusion", b => b.Extrusion(Vector3.Zero, [new(0, 0), new(2, 0), new(1, 1)], 0.5f, Red), 2 + 3 * 2, new Vector3(0.5f, 1, 2) },
        { "strip", b => b.Strip([Vector3.Zero, new(0, 0, 2), new(0, 0, 4)], 0.3f, Red), 4, new Vector3(0.3f, 0, 4) },
        { "glow", b => b.Glow(Vector3.Zero, 2, Red, 8, 3), 8 + 2 * 8 * 2, new Vector3(4, 0, 4) },
        { "triangle", b => b.Triangle(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Red, Red, Red), 1, new Vector3(1, 0, 1) },
    };

    /// <summary>
    /// The counts follow from the sides: a cylinder of 8 has 8 * 2 triangles round it and 8 - 2 in
    /// each cap, 28 in all. A glow of 8 sides and 3 rings has 8 at the centre and 16 in each of the
    /// two outer rings, 40. With 6 sides, one extent is 2 * sin 60°, about 1.73, as no corner falls
    /// on that axis.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shape_is_a_valid_mesh_of_the_expected_size(string name, Action<MeshBuilder> build, int triangles, Vector3 size)
    {
        var b = new MeshBuilder();
        build(b);
        var mesh = b.Build();

        Assert.Null(MeshValidation.FindProblem(mesh));
        Assert.Equal(triangles, mesh.TriangleCount);
        Assert.True(Vector3.Distance(size, mesh.Bounds.Size) < 1e-3f, $"{name}: bounds {mesh.Bounds.Size}");
    }

    // Solids whose every face should point away from the middle of their bounds.
    public static TheoryData<string> ClosedShapes => new() { "box", "tapered box", "wedge", "ramp", "cylinder along x", "cone along z", "sphere", "beam", "extrusion" };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_face_outward(string name)
    {
        // The name is the key into Shapes. Single throws if it is absent or there twice, so a
        // renamed row must be renamed in ClosedShapes as well.
        var build = (Action<MeshBuilder>)Shapes.Single(row => (string)row[0] == name)[1];
        var b = new MeshBuilder();
        build(b);
        var mesh = b.Build();

        // A normal faces outward if it points the same way as the line from the middle to its
        // triangle. This suits solids only: for a flat piece the two are at right angles and the
        // product is 0.
        Assert.All(Triangles(mesh), t => Assert.True(Vector3.Dot(t.normal, t.centroid - mesh.Bounds.Center) > 0f, name));
    }

    [Fact]
    public void Panels_face_forward_until_turned()
    {
        var mesh = new MeshBuilder()
            .Panel(Vector3.Zero, Vector2.One, Red)
            .Panel(Placement.At(0, 0, 0).Rotated(0, 90, 0), Vector2.One, Red)
            .Build();
        // The first normal belongs to the unturned panel and the last to the turned one. That one
        // is checked along x without regard to sign.
        Assert.True(mesh.Normals[0].Z > 0.999f);
        Assert.True(MathF.Abs(mesh.Normals[^1].X) > 0.999f);
    }

    [Fact]
    public void Flat_pieces_face_up()
    {
        // The bent strip and the unevenly scaled glow are the cases where a normal could tilt.
        var b = new MeshBuilder()
            .Disc(Vector3.Zero, 1, 8, Red)
            .Quad(Vector3.One, Vector2.One, Red)
            .Strip([Vector3.Zero, new(1, 0, 1), new(1, 0, 3)], 0.2f, Red)
            .Glow(Placement.At(3, 0, 0).Scaled(new Vector3(0.5f, 1, 2)), 1, Red, 10, 2);
        Assert.All(b.Build().Normals, n => Assert.True(n.Y > 0.999f));
    }

    [Fact]
    public void A_glow_is_its_colour_at_the_centre_and_black_at_the_rim_falling_off_with_the_square()
    {
        var mesh = new MeshBuilder().Glow(Vector3.Zero, 4, new Color32(200, 100, 40), 12, 4).Build();
        for (int v = 0; v < mesh.Positions.Length; v++)
        {
            // Share of the radius from the centre: 0 there, 1 at the rim. Halfway, the expected
            // brightness is 0.5 * 0.5 = 0.25, so red is 50, give or take 1 for rounding to a byte.
            float outward = new Vector2(mesh.Positions[v].X, mesh.Positions[v].Z).Length() / 4f;
            float expected = (1f - outward) * (1f - outward);
            Assert.InRange(mesh.Colors[v].R, 200 * expected - 1f, 200 * expected + 1f);
            Assert.Equal(255, mesh.Colors[v].A);
        }
        // The loop would also pass for a mesh without a vertex at the centre or the rim, so both
        // ends are asked for here.
        Assert.Contains(mesh.Colors, c => c.R == 200);
        Assert.Contains(mesh.Colors, c => c.R == 0);
    }

    internal static IEnumerable<(Vector3 centroid, Vector3 normal)> Triangles(MeshData mesh)
    {
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            var a = mesh.Positions[mesh.Indices[3 * t]];
            var b = mesh.Positions[mesh.Indices[3 * t + 1]];
            var c = mesh.Positions[mesh.Indices[3 * t + 2]];
            // The normal is that of the triangle's first corner, not one worked out from the
            // winding, so callers test the stored normals.
            yield return ((a + b + c) / 3f, mesh.Normals[mesh.Indices[3 * t]]);
        }
    }
}
