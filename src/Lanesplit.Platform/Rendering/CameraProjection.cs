using System.Numerics;

namespace Lanesplit.Platform.Rendering;

/// <summary>
/// View and projection matrices (System.Numerics, row vectors) for the game's left-handed world: +x right
/// on screen, +y up, +z into the screen. OpenGL's eye space is right-handed and looks along -z, so the
/// view flips z; the picture is thereby a mirror of what a right-handed renderer would show, which is
/// what puts -x on the left. The flip reverses the winding of every triangle on screen, so the host
/// culls front-facing (counter-clockwise) triangles instead of back-facing ones.
/// </summary>
public static class CameraProjection
{
    static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World to OpenGL eye space for a camera at <paramref name="position"/> turned by
    /// <paramref name="rotation"/> (scale of the camera's node is ignored).</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(cameraToWorld, out var worldToCamera);
        return worldToCamera * FlipZ;
    }

    /// <summary>An OpenGL perspective projection (depth -1..1 between the near and far planes).</summary>
    public static Matrix4x4 Perspective(float verticalFovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    public static Vector3 WorldToScreen(Vector3 world, Matrix4x4 view, Matrix4x4 projection, Vector2 screenSize)
    {
        var eye = Vector3.Transform(world, view);
        var clip = Vector4.Transform(new Vector4(eye, 1f), projection);
        float w = Math.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        float x = (clip.X / w * 0.5f + 0.5f) * screenSize.X;
        float y = (0.5f - clip.Y / w * 0.5f) * screenSize.Y;
        return new Vector3(x, y, -eye.Z);
    }

    public static (Vector3 origin, Vector3 direction) ScreenToRay(Vector2 screen, Matrix4x4 view, Matrix4x4 projection, Vector2 screenSize)
    {
        var ndc = new Vector2(screen.X / screenSize.X * 2f - 1f, 1f - screen.Y / screenSize.Y * 2f);
        Matrix4x4.Invert(view * projection, out var clipToWorld);
        var near = Unproject(new Vector4(ndc, -1f, 1f), clipToWorld);
        var far = Unproject(new Vector4(ndc, 1f, 1f), clipToWorld);
        return (near, Vector3.Normalize(far - near));
    }

    static Vector3 Unproject(Vector4 clip, Matrix4x4 clipToWorld)
    {
        var p = Vector4.Transform(clip, clipToWorld);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }
}
