/*
 * Checks the shape, size and colours of the effect meshes, which are plain data and need no game.
 * Each listed mesh passes the shared soundness check and a triangle budget, while the other tests
 * pin down the placement that users of the meshes depend on: which way they face, where their
 * origin lies and how high they sit.
 */
using Lanesplit.Game.Content.Models.Effects;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Tests.Content.Models;

public class EffectMeshTests
{
    /// <summary>
    /// Name for the failure message, mesh, and the most triangles allowed. A new effect is checked
    /// for soundness only once it has a row here.
    /// </summary>
    public static TheoryData<string, MeshData, int> Effects => new()
    {
        { "skid mark", EffectMeshes.SkidMark, 8 },
        { "shadow", EffectMeshes.BlobShadow, 60 }, // a soft edge in three rings
        { "smoke", EffectMeshes.SmokePuff, 16 },
        { "missile", MissileMeshes.Missile, 150 },
        { "pickup", MissileMeshes.Pickup, 250 },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effect_meshes_are_sound_and_small(string name, MeshData mesh, int budget)
    {
        MeshChecks.AssertSound(mesh, name);
        Assert.InRange(mesh.TriangleCount, 2, budget);
    }

    [Fact]
    public void Ground_marks_lie_just_over_the_road()
    {
        foreach (var mesh in new[] { EffectMeshes.SkidMark, EffectMeshes.BlobShadow })
        {
            // The gap above zero keeps the mark from flickering against the road surface at the
            // same height; the upper limit keeps it from visibly floating.
            Assert.InRange(mesh.Bounds.Min.Y, 0.001f, 0.05f);
            Assert.Equal(mesh.Bounds.Min.Y, mesh.Bounds.Max.Y, 4);
            Assert.All(mesh.Normals, n => Assert.True(n.Y > 0.999f));
        }
        // The mark runs back from its origin along -z, so it is placed by its front end.
        Assert.Equal(-EffectMeshes.SKID_MARK_LENGTH, EffectMeshes.SkidMark.Bounds.Min.Z, 3);
        Assert.Equal(0f, EffectMeshes.SkidMark.Bounds.Max.Z, 3);
        Assert.Equal(EffectMeshes.SKID_MARK_WIDTH, EffectMeshes.SkidMark.Bounds.Size.X, 3);
        Assert.Equal(2f, EffectMeshes.BlobShadow.Bounds.Size.X, 2);
    }

    [Fact]
    public void The_missile_points_ahead_and_the_pickup_stands_upright_over_its_halo()
    {
        var missile = MissileMeshes.Missile.Bounds;
        Assert.True(missile.Size.Z > missile.Size.X * 2f && missile.Size.Z >= MissileMeshes.MISSILE_LENGTH);
        // Picks the vertices within 0.05 of the foremost point; all of them must be red.
        var noseColours = Enumerable.Range(0, MissileMeshes.Missile.VertexCount)
            .Where(i => MissileMeshes.Missile.Positions[i].Z > missile.Max.Z - 0.05f).Select(i => MissileMeshes.Missile.Colors[i]);
        Assert.All(noseColours, c => Assert.True(c.R > 200 && c.G < 100, "red nose at +z"));
        var pickup = MissileMeshes.Pickup.Bounds;
        // A centre near Y 0 lets the pick-up spin without wobbling, with 0.15 of slack.
        Assert.True(pickup.Size.Y > pickup.Size.X && MathF.Abs(pickup.Center.Y) < 0.15f, "upright, spinning about its middle");
        Assert.True(MissileMeshes.PickupHalo.Bounds.Min.Y >= 0f);
    }

    /// <summary>
    /// The absolute value accepts faces turned to either side along z.
    /// </summary>
    [Fact]
    public void The_smoke_puff_faces_the_camera_axis() =>
        Assert.All(EffectMeshes.SmokePuff.Normals, n => Assert.True(MathF.Abs(n.Z) > 0.999f));
}
