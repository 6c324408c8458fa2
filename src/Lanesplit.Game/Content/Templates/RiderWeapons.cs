using System.Numerics;
using Lanesplit.Game.Combat;
using Lanesplit.Game.Content.Models.Effects;
using Lanesplit.Game.Content.Models.Rider;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;
using static Lanesplit.Game.Content.Templates.RideVehicleParts;

namespace Lanesplit.Game.Content.Templates;

/// <summary>
/// The rider's attack colliders, tagged "Punch", and the chain. Each side has a reach, a box beside the
/// hips over that side sensor's stretch, which the swinging leg or chain strikes into: the kill window
/// speeds the bike up past its rival, so the knock-out cannot wait for the frame the boot or the chain
/// arrives. The chain in the left hand is its model, shown only while it swings. Each reach is a body of
/// its own, so the bike never hears its contacts, on the weapon layer, so it meets only vehicle bodies.
/// </summary>
internal static class RiderWeapons
{
    public const string PUNCH = "Punch";
    public const string KICK = "Kick";
    public const string CHAIN_REACH = "ChainReach";
    public const string CHAIN = "Chain";

    /// <summary>The kick's reach beside the bike, from its middle: a rival alongside is an arm's length away.</summary>
    static readonly MeshBounds kickReach = MeshBounds.FromMinMax(new Vector3(0.3f, 0.1f, -1.6f), new Vector3(2.4f, 1.5f, 1.6f));
    static readonly MeshBounds chainReach = kickReach with { Center = kickReach.Center with { X = -kickReach.Center.X } };
    /// <summary>At rest the chain hangs out to the left and down, so a swing throws it wide of the bike.</summary>
    static readonly Vector3 chainHang = new(-1f, -0.7f, -0.3f);

    /// <summary>Adds both weapons to the rider's part nodes and hands the chain to the controller.</summary>
    public static void Add(IReadOnlyDictionary<string, SceneNode> parts, RiderModel rider, AnimController controller, Material material)
    {
        var hips = rider.Part(RiderModel.HIPS).Pivot;
        Weapon(Child(parts[RiderModel.HIPS], KICK, Vector3.Zero), kickReach.Center - hips, kickReach.Size);
        Weapon(Child(parts[RiderModel.HIPS], CHAIN_REACH, Vector3.Zero), chainReach.Center - hips, chainReach.Size);
        controller.Chain = AddChain(parts[RiderModel.LOWER_ARM_LEFT], FarEnd(rider.Part(RiderModel.LOWER_ARM_LEFT).Mesh), material);
    }

    /// <summary>A limb's mesh lies around its joint: its far end (the glove) is the point farthest from it.</summary>
    static Vector3 FarEnd(MeshData limb)
    {
        var far = Vector3.Zero;
        foreach (var p in limb.Positions)
            if (p.LengthSquared() > far.LengthSquared()) far = p;
        return far;
    }

    static SceneNode AddChain(SceneNode forearm, Vector3 hand, Material material)
    {
        var chain = SwitchedOff(Child(forearm, CHAIN, hand));
        chain.localRotation = SceneNode.LookRotation(chainHang, Vector3.UnitY);
        Mesh(chain, ChainMesh.Chain, material);
        return chain;
    }

    static void Weapon(SceneNode node, Vector3 center, Vector3 size)
    {
        node.tag = PUNCH;
        node.layer = TrafficLayers.WEAPON;
        node.AddComponent<Rigidbody>().isKinematic = true;
        Box(node, new MeshBounds(center, size * 0.5f), isTrigger: false);
    }
}
