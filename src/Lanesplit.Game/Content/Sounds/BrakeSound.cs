/*
 * Renders the brake sound by adding a thud, a squeal and filtered noise into one buffer, which
 * OneShot.Finish then completes.
 */
using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>The bike's brake: the clunk of the calipers, a squeal of the disc that wavers, and pad hiss.</summary>
static class BrakeSound
{
    const float SECONDS = 0.95f;

    public static float[] Render(int sampleRate)
    {
        var output = new float[(int)(SECONDS * sampleRate)];
        Impacts.AddThud(output, sampleRate, 0f, 180f, 90f, 0.04f, 0.35f);
        AddSqueal(output, sampleRate);
        FilteredNoise.Add(output, sampleRate, new NoiseSource(81), FilterMode.BandPass, _ => 4200f, 1.2f,
            t => 0.5f * Envelope.Swell(t, 0.1f, SECONDS));
        return OneShot.Finish(output, sampleRate, 0.8f);
    }

    static void AddSqueal(float[] output, int sampleRate)
    {
        // One operator serves the whole loop, called once per sample in order, so the tone runs on
        // unbroken as its pitch moves.
        var fm = new FmOperator(2f, sampleRate);
        for (int i = 0; i < output.Length; i++)
        {
            float t = i / (float)sampleRate;
            // The pitch wavers by 1.2 %, about 32 Hz, seven times a second, while sinking 4 % per
            // second.
            float hz = 2650f * (1f + 0.012f * MathF.Sin(2f * MathF.PI * 7f * t)) * (1f - 0.04f * t);
            float level = Envelope.Swell(t, 0.18f, SECONDS) * (0.8f + 0.2f * MathF.Sin(2f * MathF.PI * 11f * t));
            output[i] += fm.Next(hz, 0.6f) * 0.45f * level;
        }
    }
}
