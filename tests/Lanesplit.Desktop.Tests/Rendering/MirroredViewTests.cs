/*
 * Checks that the camera projection puts a left-handed world on screen the right way round, for
 * points, for rays and for the winding of faces. World positions go through the view and
 * projection matrices to pixels on a 1280 by 720 screen, with the depth in Z. The tests look
 * mostly at which side of the centre a point lands on, since a missing mirror would swap left and
 * right while distances stay the same.
 */
using System.Numerics;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Desktop.Tests.Rendering;

/// <summary>The game's world is left-handed (+x right on screen); OpenGL's is not. The view must mirror.</summary>
public sealed class MirroredViewTests
{
    static readonly Vector2 Screen = new(1280, 720);
    static readonly Matrix4x4 Projection = CameraProjection.Perspective(60f, 16f / 9f, 0.3f, 1000f);

    static Vector3 OnScreen(Vector3 world, Vector3 eye, Quaternion turn) =>
        CameraProjection.WorldToScreen(world, CameraProjection.View(eye, turn), Projection, Screen);

    /// <summary>
    /// The last two values are the signs expected from the centre (640, 360). For example x 6 at
    /// depth 20, where the view is about 20.5 wide to each side, lands some 187 pixels to the
    /// right, so the sign is 1.
    /// </summary>
    [Theory]
    [InlineData(-6f, 0f, 20f, -1, 0)]
    [InlineData(6f, 0f, 20f, 1, 0)]
    [InlineData(0f, 3f, 20f, 0, -1)]
    [InlineData(0f, -3f, 20f, 0, 1)]
    [InlineData(-2f, 1f, 40f, -1, -1)]
    public void A_point_of_a_camera_looking_down_the_road_lands_on_its_side_of_the_screen(float x, float y, float z, int sideX, int sideY)
    {
        var p = OnScreen(new Vector3(x, y, z), Vector3.Zero, Quaternion.Identity);

        // Rounding removes float noise, which would otherwise give a point on the centre line a
        // sign of 1 or -1 in place of 0.
        Assert.Equal(sideX, Math.Sign(MathF.Round(p.X - Screen.X / 2f, 3)));
        Assert.Equal(sideY, Math.Sign(MathF.Round(p.Y - Screen.Y / 2f, 3))); // screen y grows downwards
        Assert.True(p.Z > 0f);
    }

    [Theory]
    [InlineData(0f, 90f, 0f)]
    [InlineData(0f, -135f, 0f)]
    [InlineData(20f, 30f, 0f)]
    [InlineData(-10f, 200f, 15f)]
    public void Whatever_the_turn_what_is_to_the_cameras_right_is_on_the_right(float pitch, float yaw, float roll)
    {
        // The engine must exist before a scene node is made, though the test does not use it
        // further.
        _ = new Engine();
        var node = new SceneNode("cam") { position = new Vector3(3f, 2f, -5f), rotation = MathEx.Euler(pitch, yaw, roll) };

        // Offsets follow the node's own axes, so the expected side is the same for every turn.
        // Four units at distance 20 move a point by about 125 pixels, far beyond the margin of
        // one.
        var ahead = node.position + node.forward * 20f;
        var right = OnScreen(ahead + node.right * 4f, node.position, node.rotation);
        var up = OnScreen(ahead + node.up * 4f, node.position, node.rotation);
        var centre = OnScreen(ahead, node.position, node.rotation);

        Assert.True(right.X > Screen.X / 2f + 1f, $"right went to x {right.X}");
        Assert.True(up.Y < Screen.Y / 2f - 1f, $"up went to y {up.Y}");
        Assert.Equal(Screen.X / 2f, centre.X, 2f);
    }

    [Fact]
    public void A_point_behind_the_camera_has_a_negative_depth()
    {
        // Z is therefore what tells whether a point lies in front; its x and y alone do not show
        // it.
        Assert.True(OnScreen(new Vector3(0f, 0f, -5f), Vector3.Zero, Quaternion.Identity).Z < 0f);
    }

    [Theory]
    [InlineData(640f, 360f)]
    [InlineData(10f, 10f)]
    [InlineData(1200f, 700f)]
    [InlineData(100f, 650f)]
    public void A_ray_through_a_pixel_projects_back_onto_that_pixel(float px, float py)
    {
        var eye = new Vector3(1f, 4f, -6f);
        var turn = MathEx.Euler(12f, 25f, 0f);
        var view = CameraProjection.View(eye, turn);

        // Any point along the ray must land on the pixel it came from, so the distance of 30 is
        // arbitrary. The screen edges are tested too, where a wrong aspect ratio would show most.
        var (origin, direction) = CameraProjection.ScreenToRay(new Vector2(px, py), view, Projection, Screen);
        var back = CameraProjection.WorldToScreen(origin + direction * 30f, view, Projection, Screen);

        Assert.Equal(px, back.X, 0.05f);
        Assert.Equal(py, back.Y, 0.05f);
        // A unit direction makes the 30 above a true distance in world units.
        Assert.Equal(1f, direction.Length(), 1e-4f);
    }

    [Fact]
    public void A_face_wound_counter_clockwise_from_outside_turns_clockwise_on_screen_so_the_renderer_culls_front_winding()
    {
        // The mesh builder winds faces counter-clockwise seen from outside; this quad faces the camera.
        var mesh = new MeshBuilder().Panel(Placement.At(0f, 0f, 0f).Rotated(0f, 180f, 0f), new Vector2(2f, 2f), Color32.White).Build();
        // The half turn about y makes the quad face -z, so the eye stands on that side; the next
        // check confirms it before the winding is judged.
        var eye = new Vector3(0f, 0f, -10f);
        Assert.True(Vector3.Dot(mesh.Normals[0], eye) > 0f, "the quad should face the camera");

        // The first three indices form one triangle, and their order is the winding under test.
        var a = Ndc(mesh.Positions[mesh.Indices[0]], eye);
        var b = Ndc(mesh.Positions[mesh.Indices[1]], eye);
        var c = Ndc(mesh.Positions[mesh.Indices[2]], eye);
        // The cross product of two edges, twice the triangle's area. With y up, it is positive for
        // counter-clockwise corners and negative for clockwise ones.
        float signedArea = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);

        Assert.True(signedArea < 0f, "a front face must come out clockwise (y up)");
    }

    /// <summary>
    /// Stays in pixels and only turns y to grow upwards. Without that flip the sign of the area,
    /// and so the winding, would come out reversed; the scale does not affect it.
    /// </summary>
    static Vector2 Ndc(Vector3 world, Vector3 eye)
    {
        var p = OnScreen(world, eye, Quaternion.Identity);
        return new Vector2(p.X, Screen.Y - p.Y);
    }
}
