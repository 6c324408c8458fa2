namespace Lanesplit.Platform.Core;

/// <summary>
/// The game's general random source (menus, loading waits, effects), seeded at engine boot so a headless
/// run repeats exactly. A ride's rules draw from a source of their own, so nothing here shifts them.
/// </summary>
public static class Rand
{
    static RandomSource source = new(1);

    public static void Seed(int seed) => source = new RandomSource(seed);

    /// <inheritdoc cref="RandomSource.Range(int,int)"/>
    public static int Range(int min, int max) => source.Range(min, max);

    /// <inheritdoc cref="RandomSource.Between"/>
    public static int Between(int a, int b) => source.Between(a, b);

    /// <inheritdoc cref="RandomSource.Range(float,float)"/>
    public static float Range(float a, float b) => source.Range(a, b);

    /// <inheritdoc cref="RandomSource.value"/>
    public static float value => source.value;
}
