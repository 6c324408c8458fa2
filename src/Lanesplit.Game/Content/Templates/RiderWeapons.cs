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
/// The rider's attack colliders, tagged "Punch": one along the right shin that reaches past the boot
/// (the kick), and the chain in the left hand, shown only while it swings. Each is a body of its own,
/// so the bike never hears its contacts, on the weapon layer, so it meets only vehicle bodies.
/// </summary>
internal static class RiderWeapons
{
    public const string PUNCH = "Punch";
    public const string KICK = "Kick";
    public const string CHAIN = "Chain";

    /// <summary>How far past the boot the kick reaches: a rival alongside is an arm's length away.</summary>
    const float KICK_REACH = 1.1f;
    const float KICK_THICKNESS = 0.5f;
    const float CHAIN_THICKNESS = 0.35f;
    /// <summary>At rest the chain hangs out to the left and down, so a swing throws it wide of the bike.</summary>
    static readonly Vector3 chainHang = new(-1f, -0.7f, -0.3f);

    /// <summary>Adds both weapons to the rider's part nodes and hands the chain to the controller.</summary>
    public static void Add(IReadOnlyDictionary<string, SceneNode> parts, RiderModel rider, AnimController controller, Material material)
    {
        AddKick(parts[RiderModel.LOWER_LEG_RIGHT], FarEnd(rider.Part(RiderModel.LOWER_LEG_RIGHT).Mesh));
        controller.Chain = AddChain(parts[RiderModel.LOWER_ARM_LEFT], FarEnd(rider.Part(RiderModel.LOWER_ARM_LEFT).Mesh), material);
    }

    /// <summary>A limb's mesh lies around its joint: its far end (the boot, the glove) is the point farthest from it.</summary>
    static Vector3 FarEnd(MeshData limb)
    {
        var far = Vector3.Zero;
        foreach (var p in limb.Positions)
            if (p.LengthSquared() > far.LengthSquared()) far = p;
        return far;
    }

    static void AddKick(SceneNode shin, Vector3 boot)
    {
        var kick = Child(shin, KICK, Vector3.Zero);
        kick.localRotation = SceneNode.LookRotation(boot, Vector3.UnitY);
        float length = boot.Length() + KICK_REACH;
        Weapon(kick, new Vector3(0f, 0f, length * 0.5f), new Vector3(KICK_THICKNESS, KICK_THICKNESS, length));
    }

    static SceneNode AddChain(SceneNode forearm, Vector3 hand, Material material)
    {
        var chain = SwitchedOff(Child(forearm, CHAIN, hand));
        chain.localRotation = SceneNode.LookRotation(chainHang, Vector3.UnitY);
        Mesh(chain, ChainMesh.Chain, material);
        Weapon(chain, new Vector3(0f, 0f, ChainMesh.LENGTH * 0.5f), new Vector3(CHAIN_THICKNESS, CHAIN_THICKNESS, ChainMesh.LENGTH));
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
