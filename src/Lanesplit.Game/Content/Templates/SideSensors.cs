using System.Numerics;
using Lanesplit.Game.Combat;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;
using static Lanesplit.Game.Content.Templates.RideVehicleParts;

namespace Lanesplit.Game.Content.Templates;

/// <summary>
/// The two side sensors that tell the rider's attacks a rival rides alongside. Each is a trigger with a
/// body of its own, so its contacts stay its own: the bike's root hears only its solid collider, and a
/// traffic volume brushing a sensor is no close overtake.
/// </summary>
internal static class SideSensors
{
    /// <summary>Room left between the vehicle's box and a sensor, so the two never touch.</summary>
    const float GAP = 0.2f;
    const float WIDTH = 1.4f;

    public static void Add(SceneNode root, MeshBounds vehicle)
    {
        float x = vehicle.Extents.X + GAP + WIDTH * 0.5f;
        Sensor(root, ColliderForAction.LEFT, vehicle, -x);
        Sensor(root, ColliderForAction.RIGHT, vehicle, x);
    }

    static void Sensor(SceneNode root, string tag, MeshBounds vehicle, float x)
    {
        var node = Child(root, tag, new Vector3(x, vehicle.Center.Y, vehicle.Center.Z));
        node.tag = tag;
        node.AddComponent<Rigidbody>().isKinematic = true;
        var box = node.AddComponent<BoxCollider>();
        box.size = new Vector3(WIDTH, vehicle.Size.Y, vehicle.Size.Z * 1.2f);
        box.isTrigger = true;
        node.AddComponent<ColliderForAction>();
    }
}
