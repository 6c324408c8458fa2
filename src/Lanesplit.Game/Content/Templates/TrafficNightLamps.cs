using System.Numerics;
using Lanesplit.Game.Content.Models.Vehicles;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;
using static Lanesplit.Game.Content.Templates.RideVehicleParts;

namespace Lanesplit.Game.Content.Templates;

/// <summary>
/// Night driving for the traffic: lit head and tail lamps and the light they throw on the road, one
/// added-light mesh per model shared by all its copies (so a road of traffic costs a call per model).
/// </summary>
internal static class TrafficNightLamps
{
    public const string NAME = "NightLamps";

    static readonly Vector3 LensSize = new(0.32f, 0.16f, 0.05f);
    static readonly Color32 HeadLens = Color32.Hex(0xfff2cc);
    static readonly Color32 TailLens = Color32.Hex(0xff2a14);
    static readonly Color32 HeadBeam = Color32.Hex(0x6e6450);
    static readonly Color32 TailGlow = Color32.Hex(0x48100a);
    const float BEAM_LENGTH = 13f;

    /// <summary>Adds the lamps to every traffic template, in the order of the name table.</summary>
    public static void AddAll(SceneNode[] templates)
    {
        var material = new Material("Night Lamps") { blend = BlendMode.Additive, emissive = true };
        for (int k = 0; k < templates.Length; k++) Mesh(templates[k].AddChild(NAME), Build(TrafficModels.Get(OtherCarNames.All[k]), templates[k].localPosition.Y), material);
    }

    static MeshData Build(VehicleModel model, float rideHeight)
    {
        var b = new MeshBuilder();
        var box = model.Collider;
        float road = -rideHeight + 0.04f;
        foreach (var head in model.Lamps.Head) b.Box(Placement.At(head + new Vector3(0f, 0f, 0.03f)), LensSize, HeadLens);
        foreach (var tail in model.Lamps.Tail) b.Box(Placement.At(tail - new Vector3(0f, 0f, 0.04f)), LensSize, TailLens);
        float width = MathF.Max(box.Size.X, 1.2f);
        b.Glow(Placement.At(0f, road, box.Max.Z + BEAM_LENGTH * 0.45f).Scaled(new Vector3(width * 0.8f / BEAM_LENGTH, 1f, 1f)), BEAM_LENGTH * 0.55f, HeadBeam, 12, 3);
        b.Glow(Placement.At(0f, road, box.Min.Z - 1.2f).Scaled(new Vector3(0.7f, 1f, 1f)), 2.2f, TailGlow, 10, 2);
        return b.Build();
    }
}
