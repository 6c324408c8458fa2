/*
 * Checks the view frustum against boxes placed around a camera at the origin that looks along +z,
 * and the distance at which a camera's view ends. Each case gives a mesh's local bounds and a
 * node's scale and position; the test combines them into a world matrix and asks the frustum
 * whether the box is seen. A box that is only partly inside counts as seen.
 */
using System.Numerics;
using Lanesplit.Desktop.Rendering;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Desktop.Tests.Rendering;

/// <summary>A renderer is skipped only when its mesh's bounds are wholly out of view.</summary>
public sealed class BoundsCullingTests
{
    const float VIEW_DISTANCE = 250f;

    /// <summary>
    /// View comes before projection because System.Numerics multiplies row vectors from the left.
    /// The 60 degrees are vertical, so at depth 20 the view reaches about 11.5 up and 20.5 to each
    /// side.
    /// </summary>
    static readonly ViewFrustum Frustum = new(
        CameraProjection.View(Vector3.Zero, Quaternion.Identity) *
        CameraProjection.Perspective(60f, 16f / 9f, 0.3f, VIEW_DISTANCE));

    /// <summary>
    /// At depth 20 a box at x -26 with half width 10 reaches -16 and is seen; one at -30 with half
    /// width 1 reaches only -29 and is not. Scaled by 12 it reaches -18 and comes into view.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, float, bool> Cases => new()
    {
        // what, bounds centre, bounds half size, node position, node scale, seen
        { "just ahead", Vector3.Zero, Vector3.One, new(0f, 0f, 10f), 1f, true },
        { "behind the camera", Vector3.Zero, Vector3.One, new(0f, 0f, -10f), 1f, false },
        { "past the view distance (fog end)", Vector3.Zero, Vector3.One, new(0f, 0f, VIEW_DISTANCE + 5f), 1f, false },
        { "straddling the view distance", Vector3.Zero, new(1f, 1f, 10f), new(0f, 0f, VIEW_DISTANCE + 5f), 1f, true },
        { "around the camera", Vector3.Zero, new(50f, 50f, 50f), Vector3.Zero, 1f, true },
        { "far off to the left", Vector3.Zero, Vector3.One, new(-60f, 0f, 20f), 1f, false },
        { "far off to the right", Vector3.Zero, Vector3.One, new(60f, 0f, 20f), 1f, false },
        { "poking in at the left edge", Vector3.Zero, new(10f, 1f, 1f), new(-26f, 0f, 20f), 1f, true },
        { "high above", Vector3.Zero, Vector3.One, new(0f, 60f, 20f), 1f, false },
        { "origin out of view, mesh in view", new(0f, 0f, 30f), Vector3.One, new(0f, 0f, -20f), 1f, true },
        { "origin in view, mesh behind", new(0f, 0f, -40f), Vector3.One, new(0f, 0f, 20f), 1f, false },
        { "just beside the view", Vector3.Zero, Vector3.One, new(-30f, 0f, 20f), 1f, false },
        { "the same, scaled up into view", Vector3.Zero, Vector3.One, new(-30f, 0f, 20f), 12f, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_mesh_is_drawn_unless_its_bounds_are_out_of_view(string what, Vector3 centre, Vector3 extents, Vector3 at, float scale, bool seen)
    {
        // Scale first, then move: the other order would scale the position too and push the box
        // away from its place.
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(at);

        Assert.True(Frustum.Sees(new MeshBounds(centre, extents), world) == seen, what);
    }

    [Theory]
    [InlineData(false, 300f, 1000f)]
    [InlineData(true, 300f, 300f)]
    [InlineData(true, 5000f, 1000f)]
    public void The_view_ends_at_the_fog_when_the_fog_ends_first(bool fog, float fogEnd, float expected)
    {
        // With fog on, the nearer of fog end and far plane counts: 300 beats 1000, but 5000 does
        // not. With fog off, the fog end is ignored.
        var camera = new Camera { fog = fog, fogEnd = fogEnd, farClipPlane = 1000f };

        Assert.Equal(expected, camera.viewDistance);
    }
}
