using System.Numerics;
using Lanesplit.Game.Combat;
using Lanesplit.Game.Content.Models.Effects;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;
using static Lanesplit.Game.Content.Templates.RideVehicleParts;

namespace Lanesplit.Game.Content.Templates;

/// <summary>
/// The fired missile: its model with a body and a collider on the weapon layer, the smoke trail and
/// glow of its motor, and the explosion it shows on impact (flames, fireball, smoke and a flash). The
/// collider reaches back along the flight, so a missile closing at 250 units a second cannot step
/// through a car between two physics steps.
/// </summary>
public static class MissileTemplate
{
    public const string TAIL_SMOKE = "TailSmoke";
    public const string EXPLOSION = "Explosion";
    /// <summary>About two physics steps of flight faster than the traffic.</summary>
    const float COLLIDER_LENGTH = 9f;

    static readonly Vector4 MotorGlow = new(1f, 0.6f, 0.2f, 1f);

    public static SceneNode Build()
    {
        var root = SceneNode.Template(MissileMotion.ITEM);
        root.layer = TrafficLayers.WEAPON;
        root.AddComponent<Rigidbody>();
        Box(root, new MeshBounds(new Vector3(0f, 0f, MissileMeshes.MISSILE_LENGTH * 0.5f - COLLIDER_LENGTH * 0.5f), new Vector3(0.25f, 0.25f, COLLIDER_LENGTH * 0.5f)), isTrigger: false);
        Mesh(root, MissileMeshes.Missile, new Material("Missile"));
        var motion = root.AddComponent<MissileMotion>();
        motion.TailSmoke = AddTailSmoke(root);
        motion.Explosion = AddExplosion(root);
        return root;
    }

    static SceneNode AddTailSmoke(SceneNode root)
    {
        var tail = Child(root, TAIL_SMOKE, new Vector3(0f, 0f, -MissileMeshes.MISSILE_LENGTH * 0.6f));
        var smoke = tail.AddComponent<ParticleEmitter>();
        smoke.playOnAwake = true;
        smoke.emissionRate = 140f;
        smoke.maxParticles = 150;
        smoke.lifetime = 1f;
        smoke.startSize = 0.45f;
        smoke.endSize = 1.6f;
        smoke.startColor = new Vector4(1f, 0.85f, 0.6f, 0.85f);
        smoke.endColor = new Vector4(0.75f, 0.75f, 0.78f, 0f);
        smoke.velocity = new Vector3(0f, 0.4f, 0f);
        smoke.velocitySpread = new Vector3(0.25f, 0.25f, 0.25f);
        Glow(tail, MotorGlow, 5f).intensity = 1.5f;
        return tail;
    }

    static SceneNode AddExplosion(SceneNode root)
    {
        var explosion = SwitchedOff(root.AddChild(EXPLOSION));
        var burst = explosion.AddComponent<ExplosionBurst>();
        burst.flames = Flames(explosion);
        burst.fireball = Child(explosion, "Fireball", new Vector3(0f, 0.6f, 0f));
        Mesh(burst.fireball, EffectMeshes.Fireball, Glowing("Fireball"));
        Smoke(explosion);
        burst.flash = Glow(explosion, MotorGlow, 22f);
        explosion.AddComponent<SelfDestroy>().Timer = MissileMotion.BLAST_SECONDS;
        return explosion;
    }

    static ParticleEmitter Flames(SceneNode explosion)
    {
        var flames = Child(explosion, "Flames", new Vector3(0f, 0.5f, 0f)).AddComponent<ParticleEmitter>();
        flames.maxParticles = 48;
        flames.lifetime = 1f;
        flames.startSize = 1.4f;
        flames.endSize = 4f;
        flames.startColor = new Vector4(1f, 0.9f, 0.4f, 1f);
        flames.endColor = new Vector4(0.9f, 0.2f, 0.05f, 0f);
        flames.velocity = new Vector3(0f, 3f, 0f);
        flames.velocitySpread = new Vector3(4f, 2.5f, 4f);
        flames.gravity = new Vector3(0f, 1.5f, 0f);
        flames.spawnRadius = 0.6f;
        return flames;
    }

    static void Smoke(SceneNode explosion)
    {
        var smoke = Child(explosion, "Smoke", new Vector3(0f, 1f, 0f)).AddComponent<ParticleEmitter>();
        smoke.playOnAwake = true;
        smoke.emissionRate = 22f;
        smoke.maxParticles = 64;
        smoke.lifetime = 2.2f;
        smoke.startSize = 1.2f;
        smoke.endSize = 4.5f;
        smoke.startColor = new Vector4(0.25f, 0.23f, 0.22f, 0.8f);
        smoke.endColor = new Vector4(0.45f, 0.45f, 0.47f, 0f);
        smoke.velocity = new Vector3(0f, 2.8f, 0f);
        smoke.velocitySpread = new Vector3(1f, 0.6f, 1f);
        smoke.spawnRadius = 0.8f;
    }
}
