using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// The tyre-skid loop: rubber screech (a squeal that wanders with the tyre's grip over narrow bands of
/// noise) with road roar under it. The game restarts it for each half-second skid mark, so it is a
/// steady loop rather than a one-shot. The wander is random, so the loop is closed by a cross-fade.
/// </summary>
static class TyreSkid
{
    const float LOOP_SECONDS = 1.2f;
    const float FADE_SECONDS = 0.15f;

    public static float[] Render(int sampleRate)
    {
        int loop = (int)Math.Round(LOOP_SECONDS * sampleRate);
        var render = new float[loop + (int)(FADE_SECONDS * sampleRate)];
        FilteredNoise.Add(render, sampleRate, new NoiseSource(91), FilterMode.BandPass, _ => 1250f, 14f, _ => 1f);
        FilteredNoise.Add(render, sampleRate, new NoiseSource(92), FilterMode.BandPass, _ => 1900f, 18f, _ => 0.8f);
        FilteredNoise.Add(render, sampleRate, new NoiseSource(93), FilterMode.BandPass, _ => 2700f, 10f, _ => 0.5f);
        FilteredNoise.Add(render, sampleRate, new NoiseSource(94, NoiseColor.Brown), FilterMode.LowPass, _ => 500f, 0.7f, _ => 0.4f);
        AddSqueal(render, sampleRate);
        Shaper.Drive(render, 1.6f);
        return LoopFinish.Finish(LoopSeam.CrossFade(render, loop), sampleRate, 0.75f);
    }

    static void AddSqueal(float[] output, int sampleRate)
    {
        var wander = new NoiseSource(95, NoiseColor.Brown);
        var smooth = new OnePole(FilterMode.LowPass, 6f, sampleRate);
        var squeal = new Oscillator(Waveform.Triangle, sampleRate);
        float level = Mix.Peak(output) * 0.6f;
        for (int i = 0; i < output.Length; i++)
        {
            float grip = smooth.Process(wander.Next());
            output[i] += squeal.Next(1500f * (1f + 0.5f * grip)) * level * (0.75f + 2f * Math.Abs(grip));
        }
    }
}
