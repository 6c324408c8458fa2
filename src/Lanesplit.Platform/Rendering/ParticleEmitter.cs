using System.Numerics;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Nodes;

namespace Lanesplit.Platform.Rendering;

/// <summary>
/// Puffs of smoke, dust or sparks: while playing it emits <see cref="emissionRate"/> particles a second at
/// its node; each flies in world space and grows and fades from the start to the end size and colour over
/// its lifetime. Simulated here on game time (a pause freezes it), drawn by the host as camera-facing
/// quads. A frame's particles are born spread along the way the node moved since the last frame, so a
/// fast emitter (a missile's exhaust) leaves a trail rather than clumps. Stopping ends the emission and
/// lets the live particles fade out; deactivation clears them.
/// </summary>
public sealed class ParticleEmitter : Behaviour, ILiveListMember, IWorldShiftListener
{
    /// <summary>Farther than anything in the game moves in one frame.</summary>
    const float MAX_TRAIL_STEP = 40f;

    public bool playOnAwake;
    public float emissionRate = 20f;
    public float lifetime = 1f;
    public float startSize = 0.4f;
    public float endSize = 1f;
    public Vector4 startColor = Vector4.One;
    public Vector4 endColor = new(1f, 1f, 1f, 0f);
    /// <summary>Initial velocity in the node's own space.</summary>
    public Vector3 velocity = new(0f, 1f, 0f);
    /// <summary>Up to this much is added to or taken from each axis of a particle's initial velocity.</summary>
    public Vector3 velocitySpread = new(0.3f, 0.3f, 0.3f);
    /// <summary>World-space acceleration (smoke rises a little, sparks fall).</summary>
    public Vector3 gravity = Vector3.Zero;
    /// <summary>Particles are born up to this far from the node on each axis.</summary>
    public float spawnRadius;
    public int maxParticles = 64;

    [NotCloned] Particle[] particles = [];
    [NotCloned] int count;
    [NotCloned] float emitCarry;
    [NotCloned] bool emitting;
    [NotCloned] uint randomState;
    [NotCloned] int _liveIndex = -1;
    [NotCloned] Vector3 lastOrigin;
    [NotCloned] bool hasLastOrigin;

    int ILiveListMember.liveIndex { get => _liveIndex; set => _liveIndex = value; }

    public bool isEmitting => emitting;
    /// <summary>Emitting, or particles still alive.</summary>
    public bool isPlaying => emitting || count > 0;
    public int particleCount => count;
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public void Play() => emitting = true;
    public void Stop() => emitting = false;

    /// <summary>Particles fly in world space, so a shift of the world takes them along.</summary>
    public void OnWorldShift(Vector3 offset)
    {
        for (int i = 0; i < count; i++) particles[i].position += offset;
        lastOrigin += offset;
    }

    public void Clear()
    {
        count = 0;
        emitCarry = 0f;
    }

    public float SizeOf(in Particle p) => startSize + (endSize - startSize) * p.progress;
    public Vector4 ColorOf(in Particle p) => Vector4.Lerp(startColor, endColor, p.progress);

    /// <summary>Emits particles at once (a burst), as many as there is room for.</summary>
    public void Emit(int howMany)
    {
        var origin = node.position;
        EmitAlong(origin, origin, howMany);
    }

    void EmitAlong(Vector3 from, Vector3 to, int howMany)
    {
        EnsureCapacity();
        var launch = node.TransformDirection(velocity);
        for (int i = 0; i < howMany && count < particles.Length; i++)
            particles[count++] = new Particle
            {
                position = Vector3.Lerp(from, to, (i + 1f) / howMany) + RandomSigned() * spawnRadius,
                velocity = launch + RandomSigned() * velocitySpread,
                lifetime = Math.Max(lifetime, 0.01f),
            };
    }

    protected internal override void Update() => Simulate(Time.deltaTime);

    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        Age(dt);
        var origin = node.position;
        // A jump (a respawn, the world moved back to its origin) is no path to leave a trail along.
        var from = hasLastOrigin && Vector3.DistanceSquared(lastOrigin, origin) <= MAX_TRAIL_STEP * MAX_TRAIL_STEP ? lastOrigin : origin;
        lastOrigin = origin;
        hasLastOrigin = true;
        if (!emitting) return;
        emitCarry += Math.Max(0f, emissionRate) * dt;
        int due = (int)emitCarry;
        emitCarry -= due;
        if (due > 0) EmitAlong(from, origin, due);
    }

    void Age(float dt)
    {
        for (int i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.velocity += gravity * dt;
            p.position += p.velocity * dt;
        }
    }

    void EnsureCapacity()
    {
        int capacity = Math.Max(1, maxParticles);
        if (particles.Length == capacity) return;
        var grown = new Particle[capacity];
        count = Math.Min(count, capacity);
        particles.AsSpan(0, count).CopyTo(grown);
        particles = grown;
    }

    // Visual noise has a generator of its own so effects never shift the game's seeded draws.
    Vector3 RandomSigned() => new(RandomUnit(), RandomUnit(), RandomUnit());

    float RandomUnit()
    {
        if (randomState == 0) randomState = 0x9E3779B9u ^ (uint)(creationOrder + 1);
        randomState ^= randomState << 13;
        randomState ^= randomState >> 17;
        randomState ^= randomState << 5;
        return (randomState & 0xFFFFFF) / 16777215f * 2f - 1f;
    }

    protected internal override void BecameLive()
    {
        base.BecameLive();
        engine.rendering.emitters.Add(this);
        if (playOnAwake) Play();
    }

    protected internal override void BecameIdle()
    {
        base.BecameIdle();
        engine.rendering.emitters.Remove(this);
        emitting = false;
        hasLastOrigin = false;
        Clear();
    }
}
