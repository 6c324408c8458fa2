using System.Numerics;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// The lights one frame is drawn with: the brightest directional light as the sun, the camera's ambient
/// light, and up to four point or spot lights nearest the camera that can reach what it sees.
/// </summary>
sealed class FrameLights
{
    public const float POINT_LIGHT_MARKER = -2f; // a cone cosine no direction falls below

    public Vector3 sunDirection = -Vector3.UnitY;
    public Vector3 sunColor;
    public Vector3 ambient;
    public int pointCount;
    public readonly Vector4[] pointPositions = new Vector4[LitShaderSource.MAX_POINT_LIGHTS];
    public readonly Vector4[] pointColors = new Vector4[LitShaderSource.MAX_POINT_LIGHTS];
    public readonly Vector4[] spotDirections = new Vector4[LitShaderSource.MAX_POINT_LIGHTS];
    readonly float[] pointDistances = new float[LitShaderSource.MAX_POINT_LIGHTS];

    public void Gather(LiveList<Light> lights, Camera camera)
    {
        ambient = ToRgb(camera.ambientLight);
        sunColor = Vector3.Zero;
        pointCount = 0;
        float brightestSun = -1f;
        var eye = camera.node.position;
        float reach = camera.viewDistance;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.type == LightType.Directional) TakeSun(light, ref brightestSun);
            else if (light.type != LightType.Area && light.range > 0f) OfferPoint(light, eye, reach);
        }
    }

    void TakeSun(Light light, ref float brightest)
    {
        var radiance = light.radiance;
        float strength = radiance.X + radiance.Y + radiance.Z;
        if (strength <= brightest) return;
        brightest = strength;
        sunColor = radiance;
        sunDirection = light.node.forward;
    }

    // Keeps the nearest few, sorted by distance, without allocating.
    void OfferPoint(Light light, Vector3 eye, float reach)
    {
        var at = light.node.position;
        float distance = Vector3.Distance(at, eye);
        if (distance - light.range > reach) return;
        int slot = pointCount;
        while (slot > 0 && pointDistances[slot - 1] > distance) slot--;
        if (slot >= pointPositions.Length) return;
        int last = Math.Min(pointCount, pointPositions.Length - 1);
        for (int k = last; k > slot; k--) Move(k - 1, k);
        pointDistances[slot] = distance;
        pointPositions[slot] = new Vector4(at, light.range);
        pointColors[slot] = new Vector4(light.radiance, 1f);
        float cone = light.type == LightType.Spot ? MathF.Cos(light.spotAngle * MathF.PI / 360f) : POINT_LIGHT_MARKER;
        spotDirections[slot] = new Vector4(light.node.forward, cone);
        pointCount = Math.Min(pointCount + 1, pointPositions.Length);
    }

    void Move(int from, int to)
    {
        pointDistances[to] = pointDistances[from];
        pointPositions[to] = pointPositions[from];
        pointColors[to] = pointColors[from];
        spotDirections[to] = spotDirections[from];
    }

    /// <summary>Whether any of the frame's point or spot lights reaches into the sphere; those that do not
    /// add nothing to it, so its draw may skip the loop over them.</summary>
    public bool Reach(Vector3 center, float radius)
    {
        for (int i = 0; i < pointCount; i++)
        {
            float reach = radius + pointPositions[i].W;
            if (Vector3.DistanceSquared(center, new Vector3(pointPositions[i].X, pointPositions[i].Y, pointPositions[i].Z)) < reach * reach) return true;
        }
        return false;
    }

    static Vector3 ToRgb(Vector4 c) => new(c.X, c.Y, c.Z);
}
