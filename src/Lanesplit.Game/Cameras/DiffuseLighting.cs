using System.Numerics;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Game.Cameras;

/// <summary>
/// Lights one object with the scene's lamps tagged "light" on the CPU: on its first frame it takes
/// those lamps away from the renderer (their <see cref="Light"/> is switched off, the node stays, so
/// a pool volume on it keeps working), then works out how much of each falls on the object, with
/// shadow rays, and cross-fades the object's lamp tint towards it. The pools of light the player sees
/// on the road are scenery of their own.
/// </summary>
public sealed class DiffuseLighting : Behaviour
{
    static readonly Vector4 UNTINTED = new(1.25f, 1.25f, 1.25f, 0f);

    /// <summary>Only the first entry counts: the object lit; an empty one becomes this node.</summary>
    public List<SceneNode?> ObjectToRender = [null];
    public string LightsTag = "light";
    public bool Enabled = true;
    public int FrameSaver = 3;
    public int framecounter;
    public float MaxBrightness = 200f;
    public float LightIntensityMultiplier = 0.7f;
    public Vector4 ShaddedColor = new(0.35f, 0.35f, 0.35f, 1f);
    public float CrossFadeSpeed = 8f;
    public int CollisionLayerIgnore = 10;
    public int CollisionLayerIgnore2 = 10;
    public int CollisionLayerIgnore3 = 10;
    public int layy;
    /// <summary>The lamps emulated: those the scene gives plus those found by tag on the first frame.</summary>
    public List<SceneNode> Lights = [];
    public Vector4 ctoadd;
    public Vector4 cladd;
    public Vector4 Lastctoadd;
    public Vector4 CurrentFadColor;
    public bool IsNightLevel;

    readonly List<Light> lamps = [];
    readonly List<Material> tinted = [];
    Vector4 shownTint = Vector4.One;

    SceneNode? target => ObjectToRender.Count > 0 ? ObjectToRender[0] : null;

    protected override void Start()
    {
        IsNightLevel = true;
        framecounter = (int)(Rand.value * FrameSaver);
        if (ObjectToRender.Count == 0) ObjectToRender.Add(node);
        else if (ObjectToRender[0] == null) ObjectToRender[0] = node;
        TakeLamps();
        CollectSurfaces(target!);
    }

    // Only lamps still on for the renderer: a second object lit by the same lamps finds them off.
    void TakeLamps()
    {
        foreach (var given in Lights)
            if (given.GetComponent<Light>() is { } light) lamps.Add(light);
        foreach (var tagged in engine.FindAllWithTag(LightsTag))
        {
            var light = tagged.GetComponent<Light>();
            if (light == null || !light.enabled) continue;
            Lights.Add(tagged);
            lamps.Add(light);
            light.enabled = false;
        }
    }

    // Every lit surface of the object, its wheels and paint included; lamps and effects keep their own look.
    void CollectSurfaces(SceneNode lit)
    {
        foreach (var renderer in lit.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var material = renderer.sharedMaterial;
            if (material.emissive || material.blend != BlendMode.Opaque) continue;
            tinted.Add(renderer.material);
        }
    }

    protected override void Update()
    {
        if (!IsNightLevel) return;
        if (!Enabled)
        {
            if (target != null && shownTint != UNTINTED) AddColor(UNTINTED);
            return;
        }
        if (IsGatheringFrame()) Gather();
        if (target == null) return;
        CrossFade(Time.deltaTime);
        var tint = CurrentFadColor + ShaddedColor;
        if (tint != shownTint) AddColor(tint);
    }

    /// <summary>With FrameSaver 3 the counter runs -1, 0, 1, 2, 3: three gathering frames out of five.</summary>
    bool IsGatheringFrame()
    {
        framecounter++;
        if (framecounter > FrameSaver)
        {
            framecounter = -1;
            return true;
        }
        return framecounter <= 1;
    }

    void Gather()
    {
        layy = ~LayerMask.Of(CollisionLayerIgnore, CollisionLayerIgnore2, CollisionLayerIgnore3);
        cladd = Vector4.Zero;
        var at = (target ?? node).position;
        for (int i = 0; i < lamps.Count; i++) cladd += LightFrom(lamps[i], at);
        if (cladd == Lastctoadd) return;
        Lastctoadd = cladd;
        ctoadd = LampLight.Capped(cladd, MaxBrightness);
    }

    Vector4 LightFrom(Light lamp, Vector3 at)
    {
        var lampNode = lamp.node;
        bool casts = lamp.shadows != LightShadows.None;
        if (lamp.type == LightType.Directional)
        {
            if (casts && engine.physics.Raycast(at, -lampNode.forward, out _, float.PositiveInfinity, layy)) return Vector4.Zero;
            return LampLight.FromDirectional(lamp, LightIntensityMultiplier);
        }
        var light = LampLight.FromLocal(lamp, lampNode.position, lampNode.forward, at, LightIntensityMultiplier);
        if (light == Vector4.Zero || !casts) return light;
        return engine.physics.Linecast(at, lampNode.position, out _, layy) ? Vector4.Zero : light;
    }

    /// <summary>An exponential approach with a time constant of 1 / CrossFadeSpeed, snapping when within a step.</summary>
    void CrossFade(float t)
    {
        float step = CrossFadeSpeed * t;
        CurrentFadColor = new Vector4(Fade(CurrentFadColor.X, ctoadd.X, step), Fade(CurrentFadColor.Y, ctoadd.Y, step),
            Fade(CurrentFadColor.Z, ctoadd.Z, step), CurrentFadColor.W);
    }

    static float Fade(float current, float target, float step)
    {
        if (target > current - step && target < current + step) current = target;
        // A step over 1 would overshoot and swing; a long frame just lands on the target.
        return current + (target - current) * MathF.Min(step, 1f);
    }

    /// <summary>Sets the lamp tint of the object's lit surfaces.</summary>
    public void AddColor(Vector4 newcol)
    {
        if (target == null) return;
        shownTint = newcol;
        for (int i = 0; i < tinted.Count; i++) tinted[i].lampTint = newcol;
    }
}
