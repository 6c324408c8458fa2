namespace Lanesplit.Platform.Core;

/// <summary>
/// One stream of random draws. Integer ranges come in two forms: <see cref="Range(int,int)"/> excludes
/// max, <see cref="Between"/> includes both ends. Real draws include both ends.
/// </summary>
public sealed class RandomSource(int seed)
{
    readonly Random source = new(seed);

    /// <summary>min ≤ n &lt; max; min when both are equal (or max is below min).</summary>
    public int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    /// <summary>a ≤ n ≤ b.</summary>
    public int Between(int a, int b) => b <= a ? a : source.Next(a, b + 1);

    /// <summary>A real draw between a and b, both ends included.</summary>
    public float Range(float a, float b)
    {
        if (b <= a) return a;
        // NextDouble never returns 1; stretching by the spacing of doubles lets b itself come up.
        double t = source.NextDouble() * (1.0 + 1.0 / (1L << 53));
        return (float)Math.Min(b, a + (b - a) * t);
    }

    /// <summary>A real draw in [0, 1].</summary>
    public float value => Range(0f, 1f);

    /// <summary>A fresh seed for another source, drawn from this one.</summary>
    public int NextSeed() => source.Next();
}
