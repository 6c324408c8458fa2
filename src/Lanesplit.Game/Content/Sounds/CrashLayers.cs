using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// What makes a crash read as a crash and not a thud: the crack of the first contact, plastic shattering,
/// and the scrape of metal along the road for as long as the bike slides, slowing as it slows.
/// </summary>
static class CrashLayers
{
    /// <summary>A hard, bright snap: a few milliseconds of broadband noise with a click on top.</summary>
    public static void AddCrack(float[] output, int sampleRate, float at, float level, int seed)
    {
        FilteredNoise.Add(output, sampleRate, new NoiseSource(seed), FilterMode.HighPass, _ => 1200f, 0.7f,
            t => t < at ? 0f : level * Envelope.AttackDecay(t - at, 0.0003f, 0.012f));
        FilteredNoise.Add(output, sampleRate, new NoiseSource(seed + 1), FilterMode.BandPass, _ => 3500f, 1.2f,
            t => t < at ? 0f : 0.6f * level * Envelope.AttackDecay(t - at, 0.0005f, 0.03f));
    }

    /// <summary>Fairing and lights breaking: a dense spray of short mid-high cracks over <paramref name="seconds"/>.</summary>
    public static void AddPlastic(float[] output, int sampleRate, float at, float seconds, int count, float level, int seed) =>
        Impacts.AddCrackle(output, sampleRate, at, at + seconds, count, level, seed);

    /// <summary>
    /// Metal grinding along the road from <paramref name="at"/> for <paramref name="seconds"/>: a rough band
    /// of noise whose centre and loudness shake, falling in pitch and level as the slide slows to a stop.
    /// </summary>
    public static void AddScrape(float[] output, int sampleRate, float at, float seconds, float level, int seed)
    {
        var wobble = new NoiseSource(seed + 7, NoiseColor.Brown);
        int start = (int)(at * sampleRate), end = Math.Min(output.Length, start + (int)(seconds * sampleRate));
        var noise = new NoiseSource(seed);
        var band = new Svf(FilterMode.BandPass, 2500f, 1.6f, sampleRate);
        var grit = new Svf(FilterMode.HighPass, 5000f, 0.7f, sampleRate);
        for (int i = start; i < end; i++)
        {
            float t = (i - start) / (float)sampleRate;
            float speed = 1f - t / seconds; // the slide slows to a stop
            float shake = 1f + 0.5f * wobble.Next();
            band.Set(900f + 2600f * speed * Math.Clamp(shake, 0.5f, 1.5f), 1.6f);
            float x = noise.Next();
            float swell = Math.Min(1f, t / 0.03f) * MathF.Sqrt(Math.Max(speed, 0f));
            output[i] += (band.Process(x) * 1.6f + grit.Process(x) * 0.25f) * level * swell * Math.Clamp(shake, 0.3f, 1.6f);
        }
    }
}
