/*
 * Steps an Engine by hand and checks what a ParticleEmitter does with that time: how many
 * particles live, where they are and which playing flags it reports. xUnit builds a new instance
 * of the class for each test, so the engine field gives each test a fresh Engine. The nodes are
 * never handed to that engine, yet its steps drive them, so it has to exist before a node is made.
 * A typical test gets an emitter from Emitter, calls Play, advances with Run and then reads the
 * emitter.
 */
using System.Numerics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Desktop.Tests.Rendering;

/// <summary>Particles live on game time: emitted at a rate, aged, moved, and cleared with their node.</summary>
public sealed class ParticleEmitterTests
{
    const float FRAME = 0.02f;
    readonly Engine engine = new(new EngineOptions { rethrowBehaviourErrors = true });

    ParticleEmitter Emitter(float rate = 50f, float lifetime = 1f)
    {
        var e = new SceneNode("smoke") { position = new Vector3(0f, 1f, 10f) }.AddComponent<ParticleEmitter>();
        e.emissionRate = rate;
        e.lifetime = lifetime;
        e.maxParticles = 500;
        return e;
    }

    /// <summary>
    /// Rounds before the cast because a quotient such as 0.3 / 0.02 can land just below 15, and
    /// truncating it would lose a frame.
    /// </summary>
    void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / FRAME); i++) engine.Step(FRAME);
    }

    [Fact]
    public void A_stopped_emitter_emits_nothing()
    {
        var e = Emitter();

        Run(1f);

        Assert.False(e.isPlaying);
        Assert.Equal(0, e.particleCount);
    }

    [Fact]
    public void While_playing_it_emits_at_its_rate_and_particles_die_after_their_lifetime()
    {
        var e = Emitter(rate: 50f, lifetime: 0.5f);
        e.Play();

        Run(0.4f);
        // 50 per second for 0.4 s is 20 births, and none has reached the 0.5 s lifetime; the range
        // allows for a frame's rounding.
        Assert.InRange(e.particleCount, 18, 21);
        Run(1f);
        Assert.InRange(e.particleCount, 23, 26); // half a second's worth stays alive
    }

    /// <summary>
    /// A move of 5 units in one frame counts as travel and one of 500 as a jump, so the emitter's
    /// limit has to lie between the two.
    /// </summary>
    [Theory]
    [InlineData(5f, true)]
    [InlineData(500f, false)]
    public void A_moving_emitter_spreads_a_frames_particles_along_its_way_but_not_across_a_jump(float step, bool trail)
    {
        var e = Emitter(rate: 500f);
        // With no velocity a particle stays where it was born, so its Z still shows the birth
        // point when it is read.
        e.velocity = Vector3.Zero;
        e.velocitySpread = Vector3.Zero;
        e.Play();
        Run(FRAME);
        // Nothing dies in these two frames, as the lifetime is 1 s, so the particles from this
        // index on are the second frame's births: about 500 × 0.02 = 10.
        int before = e.particleCount;
        e.node.position += new Vector3(0f, 0f, step);
        Run(FRAME);

        var born = e.Particles[before..].ToArray();
        Assert.True(born.Length >= 5);
        float nearest = born.Min(p => p.position.Z), farthest = born.Max(p => p.position.Z);
        Assert.Equal(e.node.position.Z, farthest, 3);
        if (trail) Assert.True(farthest - nearest > step * 0.6f, "spread along the way");
        else Assert.Equal(farthest, nearest, 3);
    }

    [Fact]
    public void Stopping_lets_the_live_particles_fade_out()
    {
        var e = Emitter(lifetime: 0.5f);
        e.Play();
        Run(0.3f);

        e.Stop();
        // Stop ends emission only; isPlaying stays true until the last particle dies, which the
        // 0.6 s run outlasts.
        Assert.True(e.isPlaying);
        Run(0.6f);

        Assert.False(e.isPlaying);
        Assert.Equal(0, e.particleCount);
    }

    [Fact]
    public void A_paused_game_freezes_the_particles()
    {
        var e = Emitter();
        e.Play();
        Run(0.2f);
        var before = e.Particles.ToArray();

        // The engine still takes its 50 steps, but scaled game time stands still, so particles
        // neither move, age nor appear.
        Time.timeScale = 0f;
        Run(1f);

        Assert.Equal(before, e.Particles.ToArray());
    }

    [Fact]
    public void Deactivating_the_node_clears_the_particles_and_stops_emission()
    {
        var e = Emitter();
        e.Play();
        Run(0.2f);

        e.node.SetActive(false);
        e.node.SetActive(true);
        // Emission resumed by the reactivation would show here as about 10 particles.
        Run(0.2f);

        Assert.Equal(0, e.particleCount);
        Assert.False(e.isEmitting);
    }

    [Fact]
    public void Particles_fly_in_world_space_and_grow_and_fade_over_their_life()
    {
        // At rate 0 the single Emit call makes the only particle, so index 0 is certain to be it.
        var e = Emitter(rate: 0f);
        e.velocity = new Vector3(0f, 2f, 0f);
        e.velocitySpread = Vector3.Zero;
        e.startSize = 1f;
        e.endSize = 3f;
        e.Emit(1);
        e.node.position += new Vector3(5f, 0f, 0f);

        Run(0.5f);

        var p = e.Particles[0];
        // Halfway through the 1 s life the particle has risen 2 × 0.5 from y = 1 to 2, and x is
        // still 0 although the node moved by 5. Size is midway from 1 to 3, and alpha is down to
        // 0.5.
        Assert.Equal(new Vector3(0f, 2f, 10f), p.position, new Vector3Near(0.02f));
        Assert.Equal(2f, e.SizeOf(p), 2);
        Assert.Equal(0.5f, e.ColorOf(p).W, 2);
    }

    [Fact]
    public void The_count_never_passes_the_maximum()
    {
        var e = Emitter(rate: 1000f, lifetime: 5f);
        e.maxParticles = 30;
        e.Play();

        // Asks for about 1000 births with none dying, since the lifetime is 5 s, so only the cap
        // can hold the count at 30.
        Run(1f);

        Assert.Equal(30, e.particleCount);
    }

    [Fact]
    public void Play_on_awake_starts_it_when_its_node_becomes_active()
    {
        var template = SceneNode.Template("dust");
        template.AddComponent<ParticleEmitter>().playOnAwake = true;

        var copy = Behaviour.Instantiate(template).GetComponent<ParticleEmitter>()!;

        Assert.True(copy.isEmitting);
    }

    sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal, so they must share a hash; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
