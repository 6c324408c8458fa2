using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>How every sound effect is finished: no DC, no click at either end, a common peak level.</summary>
static class OneShot
{
    public const float PEAK = 0.9f;

    /// <summary>A buffer of <paramref name="seconds"/> filled by <paramref name="sample"/>(time in seconds).</summary>
    public static float[] Render(float seconds, int sampleRate, Func<float, float> sample)
    {
        var buffer = new float[Math.Max(1, (int)(seconds * sampleRate))];
        float inverseRate = 1f / sampleRate;
        for (int i = 0; i < buffer.Length; i++) buffer[i] = sample(i * inverseRate);
        return buffer;
    }

    /// <summary>Plays one note of an instrument into <paramref name="output"/> at <paramref name="at"/> seconds.</summary>
    public static void AddNote(float[] output, IInstrument instrument, float at, float gate, float hz, float velocity,
        int sampleRate, float gain = 1f)
    {
        var rendered = new float[instrument.Length(gate, sampleRate)];
        instrument.Render(rendered, hz, velocity, gate, sampleRate);
        Mix.Add(output, rendered, gain, (int)(at * sampleRate));
    }

    public static float[] Finish(float[] buffer, int sampleRate, float peak = PEAK)
    {
        Mix.RemoveMean(buffer);
        Fades.In(buffer, sampleRate / 1000);
        Fades.Out(buffer, sampleRate / 50);
        Mix.Normalize(buffer, peak);
        return buffer;
    }
}
