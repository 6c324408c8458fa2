using Lanesplit.Game.Bike;
using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Game.Content.Models.Wheels;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;
using static Lanesplit.Game.Content.Templates.RideVehicleParts;

namespace Lanesplit.Game.Content.Templates;

/// <summary>
/// One node per wheel set (the garage's wheel choices), each wheel a node of its own that spins about
/// its x axis; the ride shows only the chosen set. A wheel with a spinning look carries it as a second
/// child: the sharp wheel shows at a standstill and after a crash, the smeared one while riding.
/// </summary>
internal static class WheelSetNodes
{
    public const string SHARP = "Sharp";
    public const string SPINNING = "Spinning";

    public static SceneNode[] Add(SceneNode parent, PlayerVehicleModel model, Material tyreMaterial)
    {
        var sets = new SceneNode[model.WheelSets.Count];
        for (int i = 0; i < sets.Length; i++) sets[i] = AddSet(parent, "Tyres" + i, model.WheelSets[i], tyreMaterial);
        return sets;
    }

    /// <summary>Every wheel's look of one kind (<see cref="SHARP"/> or <see cref="SPINNING"/>), across all sets.</summary>
    public static SceneNode[] Looks(SceneNode[] sets, string look)
    {
        var found = new List<SceneNode>();
        foreach (var set in sets)
            foreach (var wheel in set.Children)
                if (wheel.Find(look) is { } node) found.Add(node);
        return found.ToArray();
    }

    // Wheels are spun in pairs, front then rear: a bike has one pair, a van two.
    static SceneNode AddSet(SceneNode parent, string name, WheelMount[] mounts, Material material)
    {
        var set = parent.AddChild(name);
        for (int first = 0; first + 1 < mounts.Length; first += 2)
        {
            var spinner = set.AddComponent<PlayerCarWheelController>();
            spinner.tyre1 = Wheel(set, mounts[first], "Wheel" + first, material);
            spinner.tyre2 = Wheel(set, mounts[first + 1], "Wheel" + (first + 1), material);
        }
        return set;
    }

    static SceneNode Wheel(SceneNode set, WheelMount mount, string name, Material material)
    {
        var wheel = Child(set, name, mount.Position);
        if (mount.Spinning == null)
        {
            Mesh(wheel, mount.Mesh, material);
            return wheel;
        }
        Mesh(wheel.AddChild(SHARP), mount.Mesh, material);
        Mesh(SwitchedOff(wheel.AddChild(SPINNING)), mount.Spinning, material);
        return wheel;
    }
}
