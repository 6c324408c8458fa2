namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// Seeded noise: the same seed gives the same samples on every machine and thread, so a clip is
/// identical however and wherever it is built. Also serves recipes as their own small random source.
/// </summary>
public struct NoiseSource
{
    public NoiseColor color;
    uint state;
    float p0, p1, p2, p3, p4, p5, p6, brown;

    public NoiseSource(int seed, NoiseColor color = NoiseColor.White)
    {
        this.color = color;
        // xorshift must never hold zero; mixing the seed also separates neighbouring seeds.
        state = (uint)seed * 2654435761u ^ 0x9E3779B9u;
        if (state == 0) state = 0x6D2B79F5u;
        p0 = p1 = p2 = p3 = p4 = p5 = p6 = brown = 0f;
    }

    /// <summary>A uniform draw in [0, 1).</summary>
    public float NextUnit()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    /// <summary>A uniform draw in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * NextUnit();

    public float Next() => color switch
    {
        NoiseColor.Pink => NextPink(),
        NoiseColor.Brown => NextBrown(),
        _ => NextWhite(),
    };

    float NextWhite() => NextUnit() * 2f - 1f;

    // Kellet's refined pink filter: seven leaky integrators whose sum falls at 3 dB an octave.
    float NextPink()
    {
        float w = NextWhite();
        p0 = 0.99886f * p0 + w * 0.0555179f;
        p1 = 0.99332f * p1 + w * 0.0750759f;
        p2 = 0.96900f * p2 + w * 0.1538520f;
        p3 = 0.86650f * p3 + w * 0.3104856f;
        p4 = 0.55000f * p4 + w * 0.5329522f;
        p5 = -0.7616f * p5 - w * 0.0168980f;
        float pink = p0 + p1 + p2 + p3 + p4 + p5 + p6 + w * 0.5362f;
        p6 = w * 0.115926f;
        return pink * 0.11f;
    }

    float NextBrown()
    {
        brown = (brown + 0.02f * NextWhite()) / 1.02f;
        return brown * 3.5f;
    }
}
