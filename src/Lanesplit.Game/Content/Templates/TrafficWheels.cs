using Lanesplit.Game.Content.Models.Vehicles;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;
using static Lanesplit.Game.Content.Templates.RideVehicleParts;

namespace Lanesplit.Game.Content.Templates;

/// <summary>
/// A traffic vehicle's wheels, each a child of the root at its mount. Cars, the truck and the buses
/// turn theirs with their speed; rival bikes spin theirs with <see cref="Rotaion"/> and also carry
/// their rider and a still pair of wheels for when the rider is down.
/// </summary>
internal static class TrafficWheels
{
    public const string WHEEL = "Wheel";

    public static void Add(SceneNode root, OtherCarMovement car, MeshRenderer body, VehicleModel model, TrafficMaterials materials)
    {
        var nodes = new SceneNode[model.Wheels.Length];
        var renderers = new MeshRenderer[nodes.Length];
        for (int i = 0; i < nodes.Length; i++)
        {
            var mount = model.Wheels[i];
            nodes[i] = Child(root, WHEEL + i, mount.Position);
            renderers[i] = Mesh(nodes[i], mount.Mesh, materials.wheels);
        }
        if (model.Rider is { } rider) RivalBikeParts.Add(root, nodes, model, rider, materials);
        else car.carTyres = nodes;
        var detail = root.AddComponent<TrafficDetail>();
        detail.body = body;
        detail.nearMesh = model.Body;
        detail.farMesh = model.BodyWithWheels;
        detail.wheels = renderers;
    }
}
