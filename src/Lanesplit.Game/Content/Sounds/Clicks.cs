using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// Menu clicks: "play" two blips going up (forward), "back" two going down, "other" a single soft pop.
/// Each has a tiny tick on top so it feels like a press, not a beep.
/// </summary>
static class Clicks
{
    public static float[] Play(int sampleRate) => Blips(sampleRate, 76, 83);

    public static float[] Back(int sampleRate) => Blips(sampleRate, 81, 74);

    public static float[] Other(int sampleRate)
    {
        var output = new float[(int)(0.09f * sampleRate)];
        var pop = new Oscillator(Waveform.Sine, sampleRate);
        for (int i = 0; i < output.Length; i++)
        {
            float t = i / (float)sampleRate;
            output[i] = pop.Next(Sweep.Exp(1400f, 620f, t, 0.03f)) * Envelope.AttackDecay(t, 0.001f, 0.018f);
        }
        AddTick(output, sampleRate, 0.5f);
        return OneShot.Finish(output, sampleRate, 0.7f);
    }

    static float[] Blips(int sampleRate, int first, int second)
    {
        var output = new float[(int)(0.16f * sampleRate)];
        var blip = new FmVoice
        {
            ratio = 1f, indexStart = 1.2f, indexEnd = 0.2f, indexDecay = 0.02f,
            amp = new Adsr(0.001f, 0.06f, 0f, 0.02f), gain = 1f,
        };
        OneShot.AddNote(output, blip, 0f, 0.04f, Pitch.Hz(first), 0.8f, sampleRate);
        OneShot.AddNote(output, blip, 0.055f, 0.05f, Pitch.Hz(second), 1f, sampleRate);
        AddTick(output, sampleRate, 0.35f);
        return OneShot.Finish(output, sampleRate, 0.7f);
    }

    static void AddTick(float[] output, int sampleRate, float level) =>
        FilteredNoise.Add(output, sampleRate, new NoiseSource(101), FilterMode.HighPass, _ => 3000f, 0.7f,
            t => level * Envelope.Exp(t, 0.002f));
}
