using System.Numerics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Game.Content.Models.Effects;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;
using static Lanesplit.Game.Content.Templates.RideVehicleParts;

namespace Lanesplit.Game.Content.Templates;

/// <summary>Skid marks and tyre smoke at the rear tyre, and the blob shadow under the vehicle.</summary>
internal static class RideEffects
{
    /// <summary>The two marks sit either side of the rear tyre's middle.</summary>
    const float MARK_OFFSET = 0.05f;

    public static void AddSkids(SceneNode root, PlayerCar car, PlayerVehicleModel model)
    {
        var rear = model.WheelSets[0][^1].Position with { Y = 0f };
        var mark = new Material("Skid Mark") { transparent = true };
        car.leftTyreSkid = Mark(root, "LeftTyreSkid", rear - new Vector3(MARK_OFFSET, 0f, 0f), mark);
        car.rightTyreSkid = Mark(root, "RightTyreSkid", rear + new Vector3(MARK_OFFSET, 0f, 0f), mark);
        car.leftTyreSmoke = Smoke(root, "LeftTyreSmoke", rear - new Vector3(MARK_OFFSET, 0f, 0f));
        car.rightTyreSmoke = Smoke(root, "RightTyreSmoke", rear + new Vector3(MARK_OFFSET, 0f, 0f));
    }

    static SceneNode Mark(SceneNode root, string name, Vector3 at, Material material)
    {
        var node = SwitchedOff(Child(root, name, at));
        Mesh(node, EffectMeshes.SkidMark, material);
        return node;
    }

    // Grey puffs thrown back and up, left behind as the bike rides on.
    static ParticleEmitter Smoke(SceneNode root, string name, Vector3 at)
    {
        var smoke = Child(root, name, at).AddComponent<ParticleEmitter>();
        smoke.emissionRate = 40f;
        smoke.lifetime = 0.8f;
        smoke.startSize = 0.25f;
        smoke.endSize = 1.3f;
        smoke.startColor = new Vector4(0.85f, 0.85f, 0.87f, 0.7f);
        smoke.endColor = new Vector4(0.9f, 0.9f, 0.92f, 0f);
        smoke.velocity = new Vector3(0f, 0.8f, -2f);
        smoke.velocitySpread = new Vector3(0.6f, 0.3f, 0.6f);
        smoke.gravity = new Vector3(0f, 0.4f, 0f);
        smoke.spawnRadius = 0.1f;
        return smoke;
    }

    /// <summary>Sparks and a flash for a crash, and the model the crash throws down (the turn-pose node).</summary>
    public static void AddCrash(SceneNode root, SceneNode model)
    {
        var crash = root.AddComponent<CrashEffects>();
        crash.body = model;
        var sparks = Child(root, "CrashSparks", Vector3.Zero).AddComponent<ParticleEmitter>();
        sparks.emissionRate = 0f;
        sparks.lifetime = 0.45f;
        sparks.startSize = 0.16f;
        sparks.endSize = 0.04f;
        sparks.startColor = new Vector4(1f, 0.9f, 0.45f, 1f);
        sparks.endColor = new Vector4(1f, 0.35f, 0.05f, 0f);
        sparks.velocity = new Vector3(0f, 2.5f, -1.5f);
        sparks.velocitySpread = new Vector3(4f, 2.5f, 4f);
        sparks.gravity = new Vector3(0f, -9f, 0f);
        sparks.spawnRadius = 0.2f;
        sparks.maxParticles = 48;
        crash.sparks = sparks;
        var flash = SwitchedOff(Child(root, "CrashFlash", Vector3.Zero)).AddComponent<Light>();
        flash.color = new Vector4(1f, 0.85f, 0.55f, 1f);
        flash.range = 9f;
        crash.flash = flash;
    }

    /// <summary>The disc stretched to the vehicle's footprint, unlit and multiplying so it darkens the road;
    /// its colour is tinted by <see cref="PlayerShadow"/>.</summary>
    public static SceneNode AddShadow(SceneNode root, PlayerVehicleModel model)
    {
        var footprint = model.Collider;
        var shadow = Child(root, "Shadow", footprint.Center with { Y = 0f });
        shadow.localScale = new Vector3(footprint.Extents.X * 1.3f, 1f, footprint.Extents.Z * 1.1f);
        Mesh(shadow, EffectMeshes.BlobShadow, new Material("Shadow") { blend = BlendMode.Multiply, emissive = true });
        return shadow;
    }
}
