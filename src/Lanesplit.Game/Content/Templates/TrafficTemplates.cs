using System.Numerics;
using Lanesplit.Game.Content.Models.Vehicles;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;
using static Lanesplit.Game.Content.Templates.RideVehicleParts;

namespace Lanesplit.Game.Content.Templates;

/// <summary>
/// The 27 traffic templates, in the order of the spawner's name table, each named as its pool item.
/// A template's root is tagged "OtherCar": a kinematic body with the solid box of its model, the
/// close-pass volume, two side sensors, the probe at its front, lamps, wheels, and the proximity sound
/// of its kind; rival bikes carry their rider. Its y position is the vehicle's ride height.
/// </summary>
public static class TrafficTemplates
{
    public const string PROBE = "RayCastPosition";
    /// <summary>How far inside the solid box's front face the probe starts, so the rays ignore the vehicle itself.</summary>
    const float PROBE_INSET = 0.05f;
    const float PROBE_HEIGHT = 0.5f;

    /// <summary>Every traffic template, by name-table index. Templates belong to the running engine.</summary>
    public static SceneNode[] Build()
    {
        var materials = new TrafficMaterials();
        var templates = new SceneNode[OtherCarNames.Count];
        for (int k = 0; k < templates.Length; k++) templates[k] = Build(TrafficModels.Get(OtherCarNames.All[k]), materials);
        return templates;
    }

    static SceneNode Build(VehicleModel model, TrafficMaterials materials)
    {
        var root = SceneNode.Template(model.Name);
        root.tag = "OtherCar";
        root.layer = TrafficLayers.TRAFFIC;
        root.localPosition = new Vector3(0f, RideHeight(model), 0f);
        root.AddComponent<Rigidbody>().isKinematic = true;
        Box(root, model.Collider, isTrigger: false);
        var body = Mesh(root, model.Body, materials.body);
        var car = root.AddComponent<OtherCarMovement>();
        car.rayCastPosition = Child(root, PROBE, ProbePosition(model.Collider));
        TrafficVolumes.Add(root, car, model.Collider);
        TrafficLamps.Add(root, car, model.Lamps, materials.lamps);
        TrafficWheels.Add(root, car, body, model, materials);
        AddProximitySound(root, model.Name);
        return root;
    }

    /// <summary>Models stand on y = 0; a vehicle whose wheels reach below that is lifted onto the road.</summary>
    static float RideHeight(VehicleModel model) => MathF.Max(0f, -model.Collider.Min.Y);

    static Vector3 ProbePosition(MeshBounds box) =>
        new(0f, MathF.Min(PROBE_HEIGHT, box.Max.Y * 0.5f), box.Max.Z - PROBE_INSET);

    static void AddProximitySound(SceneNode root, string name)
    {
        if (OtherCarNames.IsBus(name)) root.AddComponent<BusSound>();
        else if (OtherCarNames.IsTruck(name)) root.AddComponent<TruckSound>();
        else if (OtherCarNames.IsPolice(name)) root.AddComponent<PoliceCarSound>();
    }
}
