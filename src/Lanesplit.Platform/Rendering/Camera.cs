using System.Numerics;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Nodes;

namespace Lanesplit.Platform.Rendering;

/// <summary>
/// The view the host draws: a perspective camera at its node looking along the node's forward axis, and
/// the look of the scene around it (sky, ambient light, distance fog). The main camera is the live one
/// tagged "MainCamera", else any live camera.
/// </summary>
public sealed class Camera : Component, ILiveListMember
{
    public const string MAIN_CAMERA_TAG = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    /// <summary>The sky: what the frame is cleared to.</summary>
    public Vector4 backgroundColor = new(0.45f, 0.65f, 0.9f, 1f);
    /// <summary>Light that reaches every surface, whatever way it faces.</summary>
    public Vector4 ambientLight = new(0.45f, 0.45f, 0.5f, 1f);
    /// <summary>Linear fog from <see cref="fogStart"/> to <see cref="fogEnd"/> units; what lies beyond the
    /// end is not drawn, so give the fog the sky's colour.</summary>
    public bool fog;
    public Vector4 fogColor = new(0.45f, 0.65f, 0.9f, 1f);
    public float fogStart = 60f;
    public float fogEnd = 300f;
    [NotCloned] int _liveIndex = -1;

    int ILiveListMember.liveIndex { get => _liveIndex; set => _liveIndex = value; }

    public static Camera? main => Engine.Current?.rendering.mainCamera;

    /// <summary>How far anything can be seen: the far plane, or the fog's end when nearer.</summary>
    public float viewDistance => fog ? Math.Min(farClipPlane, Math.Max(fogEnd, nearClipPlane)) : farClipPlane;

    public Matrix4x4 viewMatrix => CameraProjection.View(node.position, node.rotation);

    public Matrix4x4 ProjectionMatrix(float aspect) =>
        CameraProjection.Perspective(fieldOfView, aspect, nearClipPlane, farClipPlane);

    /// <summary>A world point in window pixels (y down); z is the distance in front of the camera
    /// (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(world, engine.input.screenSize);

    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSize) =>
        CameraProjection.WorldToScreen(world, viewMatrix, ProjectionMatrix(Aspect(screenSize)), screenSize);

    /// <summary>The ray from the camera through a window pixel (y down), as origin and unit direction.</summary>
    public (Vector3 origin, Vector3 direction) ScreenPointToRay(Vector2 screenPoint) =>
        ScreenPointToRay(screenPoint, engine.input.screenSize);

    public (Vector3 origin, Vector3 direction) ScreenPointToRay(Vector2 screenPoint, Vector2 screenSize) =>
        CameraProjection.ScreenToRay(screenPoint, viewMatrix, ProjectionMatrix(Aspect(screenSize)), screenSize);

    static float Aspect(Vector2 size) => size.Y > 0f ? size.X / size.Y : 1f;

    protected internal override void BecameLive() => engine.rendering.cameras.Add(this);
    protected internal override void BecameIdle() => engine.rendering.cameras.Remove(this);
}
