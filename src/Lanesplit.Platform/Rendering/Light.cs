using System.Numerics;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Nodes;

namespace Lanesplit.Platform.Rendering;

public enum LightType { Spot, Directional, Point, Area }

public enum LightShadows { None, Hard, Soft }

/// <summary>
/// A lamp. A directional light shines along its node's forward axis; point and spot lights reach
/// <see cref="range"/> units from the node, a spot within a cone of <see cref="spotAngle"/> degrees
/// (full angle) about the forward axis. The desktop draws the brightest directional light and a few
/// point and spot lights near the camera; it casts no shadows (the mode is there for game code that
/// works shadows out itself).
/// </summary>
public sealed class Light : Component, ILiveListMember
{
    public LightType type = LightType.Point;
    public Vector4 color = Vector4.One;
    public float intensity = 1f;
    public float range = 10f;
    public float spotAngle = 30f;
    public LightShadows shadows = LightShadows.None;
    [NotCloned] int _liveIndex = -1;

    int ILiveListMember.liveIndex { get => _liveIndex; set => _liveIndex = value; }

    /// <summary>Colour times intensity: what the light adds to a surface facing it.</summary>
    public Vector3 radiance => new Vector3(color.X, color.Y, color.Z) * intensity;

    protected internal override void BecameLive() => engine.rendering.lights.Add(this);
    protected internal override void BecameIdle() => engine.rendering.lights.Remove(this);
}
