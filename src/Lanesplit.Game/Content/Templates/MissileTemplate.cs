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
        Emitter(tail, trail);
        Glow(tail, MotorGlow, 5f).intensity = 1.5f;
        return tail;
    }

    static SceneNode AddExplosion(SceneNode root)
    {
        var explosion = SwitchedOff(root.AddChild(EXPLOSION));
        var burst = explosion.AddComponent<ExplosionBurst>();
        burst.flames = Emitter(Child(explosion, "Flames", new Vector3(0f, 0.5f, 0f)), flames);
        burst.fireball = Child(explosion, "Fireball", new Vector3(0f, 0.6f, 0f));
        Mesh(burst.fireball, EffectMeshes.Fireball, Glowing("Fireball"));
        Emitter(Child(explosion, "Smoke", new Vector3(0f, 1f, 0f)), smoke);
        burst.flash = Glow(explosion, MotorGlow, 22f);
        explosion.AddComponent<SelfDestroy>().Timer = MissileMotion.BLAST_SECONDS;
        return explosion;
    }

    /// <summary>How one of the missile's emitters looks; a rate of 0 makes one that only bursts.</summary>
    readonly record struct Puffs(float rate, int max, float lifetime, float startSize, float endSize, Vector4 startColor,
        Vector4 endColor, Vector3 velocity, Vector3 spread, Vector3 gravity = default, float radius = 0f);

    static readonly Puffs trail = new(140f, 150, 1f, 0.45f, 1.6f, new(1f, 0.97f, 0.9f, 0.95f), new(0.8f, 0.8f, 0.82f, 0f),
        new(0f, 0.4f, 0f), new(0.25f, 0.25f, 0.25f));
    static readonly Puffs flames = new(0f, 48, 1f, 1.4f, 4f, new(1f, 0.9f, 0.4f, 1f), new(0.9f, 0.2f, 0.05f, 0f),
        new(0f, 3f, 0f), new(4f, 2.5f, 4f), new(0f, 1.5f, 0f), 0.6f);
    static readonly Puffs smoke = new(22f, 64, 2.2f, 1.2f, 4.5f, new(0.25f, 0.23f, 0.22f, 0.8f), new(0.45f, 0.45f, 0.47f, 0f),
        new(0f, 2.8f, 0f), new(1f, 0.6f, 1f), radius: 0.8f);

    static ParticleEmitter Emitter(SceneNode node, in Puffs p)
    {
        var e = node.AddComponent<ParticleEmitter>();
        e.playOnAwake = p.rate > 0f;
        e.emissionRate = p.rate;
        e.maxParticles = p.max;
        e.lifetime = p.lifetime;
        e.startSize = p.startSize;
        e.endSize = p.endSize;
        e.startColor = p.startColor;
        e.endColor = p.endColor;
        e.velocity = p.velocity;
        e.velocitySpread = p.spread;
        e.gravity = p.gravity;
        e.spawnRadius = p.radius;
        return e;
    }
}
