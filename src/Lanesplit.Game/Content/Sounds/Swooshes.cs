using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// A vehicle rushing past, played on the side it passes (and panned there). The two also differ in
/// character: the left one is longer and darker with a falling engine note (a big car passing), the
/// right one shorter and brighter with a higher note (a small car flicking by).
/// </summary>
static class Swooshes
{
    public static float[] Left(int sampleRate) => Render(sampleRate, new(0.8f, 0.42f, 450f, 2200f, 600f, 1.4f, 170f, 71));

    public static float[] Right(int sampleRate) => Render(sampleRate, new(0.55f, 0.22f, 900f, 4200f, 1500f, 2f, 260f, 72));

    readonly record struct Pass(float seconds, float closest, float fromHz, float peakHz, float toHz, float q, float engineHz, int seed);

    static float[] Render(int sampleRate, Pass pass)
    {
        var output = new float[(int)(pass.seconds * sampleRate)];
        float Level(float t) => Envelope.Swell(t, pass.closest, pass.seconds);
        float Band(float t) => t < pass.closest
            ? Sweep.Exp(pass.fromHz, pass.peakHz, t, pass.closest)
            : Sweep.Exp(pass.peakHz, pass.toHz, t - pass.closest, pass.seconds - pass.closest);
        FilteredNoise.Add(output, sampleRate, new NoiseSource(pass.seed, NoiseColor.Pink), FilterMode.BandPass, Band, pass.q,
            t => 2.5f * Level(t));
        FilteredNoise.Add(output, sampleRate, new NoiseSource(pass.seed + 1, NoiseColor.Brown), FilterMode.LowPass, _ => 350f, 0.7f,
            t => 0.3f * Level(t));
        AddDoppler(output, sampleRate, pass, Level);
        return OneShot.Finish(output, sampleRate);
    }

    /// <summary>The passing engine drops in pitch as it goes by.</summary>
    static void AddDoppler(float[] output, int sampleRate, Pass pass, Func<float, float> level)
    {
        var engine = new Oscillator(Waveform.Saw, sampleRate);
        var tone = new Svf(FilterMode.LowPass, pass.engineHz * 3f, 0.8f, sampleRate);
        for (int i = 0; i < output.Length; i++)
        {
            float t = i / (float)sampleRate;
            float shift = 1.12f - 0.24f / (1f + MathF.Exp(-(t - pass.closest) * 18f));
            output[i] += tone.Process(engine.Next(pass.engineHz * shift)) * 0.12f * level(t);
        }
    }
}
