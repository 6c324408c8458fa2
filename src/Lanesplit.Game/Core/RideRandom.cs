using Lanesplit.Platform.Core;
using Lanesplit.Platform;

namespace Lanesplit.Game.Core;

/// <summary>
/// The ride's own random source: the rules of a ride (traffic, the bike, the rider, pick-ups) draw from
/// it and nothing else does, so a ride is repeated exactly from its seed and its input. Each ride is
/// seeded as its scene is built, from a run of seeds that starts at the engine's boot seed; a replay
/// names the seed of the ride it repeats.
/// </summary>
public static class RideRandom
{
    static RandomSource? seeds;
    static RandomSource ride = new(0);
    static RandomSource? aside;
    static int? asked;

    /// <summary>The seed of the running (or last) ride.</summary>
    public static int seed { get; private set; }

    static RideRandom() => StaticResets.Register(static () =>
    {
        seeds = null;
        ride = new RandomSource(0);
        aside = null;
        asked = null;
        seed = 0;
    });

    /// <summary>The next ride takes this seed instead of the next of the run (a replay).</summary>
    public static void UseSeedForNextRide(int rideSeed) => asked = rideSeed;

    /// <summary>A ride begins: its source starts afresh from its seed.</summary>
    public static void Begin()
    {
        seeds ??= new RandomSource(Engine.Current?.seed ?? 1);
        seed = asked ?? seeds.NextSeed();
        asked = null;
        ride = new RandomSource(seed);
    }

    /// <summary>Draws made inside the scope (a pool's warm-up) come from a source of their own, so how
    /// much is warmed never shifts the ride.</summary>
    public static Scope Aside() => new(new RandomSource(0));

    public readonly struct Scope : IDisposable
    {
        internal Scope(RandomSource throwaway) => aside = throwaway;
        public void Dispose() => aside = null;
    }

    static RandomSource source => aside ?? ride;

    /// <inheritdoc cref="RandomSource.Range(int,int)"/>
    public static int Range(int min, int max) => source.Range(min, max);

    /// <inheritdoc cref="RandomSource.Between"/>
    public static int Between(int a, int b) => source.Between(a, b);

    /// <inheritdoc cref="RandomSource.Range(float,float)"/>
    public static float Range(float a, float b) => source.Range(a, b);

    /// <inheritdoc cref="RandomSource.value"/>
    public static float value => source.value;
}
