using System.Numerics;
using Lanesplit.Game.Combat;
using Lanesplit.Game.Content.Animations;
using Lanesplit.Game.Content.Models.Rider;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;
using static Lanesplit.Game.Content.Templates.RideVehicleParts;

namespace Lanesplit.Game.Content.Templates;

/// <summary>The rider as a tree of part nodes, each turning about its joint, so clips can animate it.</summary>
internal static class RiderNodes
{
    public const string RIDER = "Rider";

    /// <param name="origin">Where the vehicle's origin lies in the parent's space.</param>
    public static SceneNode Add(SceneNode parent, RiderModel rider, Vector3 origin, Material material)
    {
        var root = Child(parent, RIDER, origin);
        var controller = root.AddComponent<AnimController>();
        controller.animationPlayer = RiderClips.Attach(root, rider);
        RiderWeapons.Add(AddParts(root, rider, material), rider, controller, material);
        return root;
    }

    /// <summary>The rider of a showcase bike: the parts and the clips, no ride behaviour.</summary>
    public static SceneNode AddModel(SceneNode parent, RiderModel rider, Vector3 origin, Material material)
    {
        var root = Child(parent, RIDER, origin);
        RiderClips.Attach(root, rider);
        AddParts(root, rider, material);
        return root;
    }

    static Dictionary<string, SceneNode> AddParts(SceneNode root, RiderModel rider, Material material)
    {
        var nodes = new Dictionary<string, SceneNode>(StringComparer.Ordinal);
        foreach (var part in rider.Parts)
        {
            var holder = part.Parent == null ? root : nodes[part.Parent];
            var node = Child(holder, part.Name, part.LocalPivot);
            Mesh(node, part.Mesh, material);
            nodes[part.Name] = node;
        }
        return nodes;
    }
}
