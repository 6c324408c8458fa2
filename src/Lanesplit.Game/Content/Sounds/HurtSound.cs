/*
 * Layers a synthesised voice, a thud and a noise burst into one buffer, with the fall landing
 * while the grunt still sounds.
 */
using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>A rival rider knocked off: a falling grunt ("huh!") over the thump of the fall.</summary>
static class HurtSound
{
    public static float[] Render(int sampleRate)
    {
        var voice = new FormantVoice { formantScale = 0.95f, breathiness = 0.3f, vibratoCents = 25f, gain = 1f, seed = 9 };
        var grunt = voice.Speak(
        [
            new("h", 0.05f, 190f), new("uh", 0.12f, 185f), new("o", 0.16f, 120f, 0.7f), new("_", 0.04f, 90f),
        ], sampleRate);
        var output = new float[(int)(0.6f * sampleRate)];
        // Brings the grunt to a peak of 1 first, so the 0.9 below sets its balance against the
        // thud whatever level the voice came out at.
        Mix.Normalize(grunt, 1f);
        Mix.Add(output, grunt, 0.9f);
        Impacts.AddThud(output, sampleRate, 0.07f, 120f, 50f, 0.12f, 0.8f);
        // The start here is in samples, not seconds, so 0.07 s is multiplied by the rate to meet
        // the thud.
        FilteredNoise.Add(output, sampleRate, new NoiseSource(151), FilterMode.LowPass, _ => 1200f, 0.7f,
            t => 0.5f * Envelope.AttackDecay(t, 0.002f, 0.06f), (int)(0.07f * sampleRate));
        return OneShot.Finish(output, sampleRate);
    }
}
