using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// The rider's attacks: the chain is a fast whip through the air, a jangle of links and a metal thwack;
/// the kick is a shorter, lower swish and a body thump with a slap on top.
/// </summary>
static class AttackSounds
{
    public static float[] Chain(int sampleRate)
    {
        var output = new float[(int)(0.75f * sampleRate)];
        FilteredNoise.Add(output, sampleRate, new NoiseSource(111, NoiseColor.Pink), FilterMode.BandPass,
            t => Sweep.Exp(700f, 5000f, t, 0.2f), 2.5f, t => Envelope.Swell(t, 0.16f, 0.24f));
        for (int link = 0; link < 9; link++)
            Impacts.AddMetal(output, sampleRate, 0.05f + link * 0.017f, 2300f + link * 180f, 0.05f, 0.12f, 112 + link);
        Impacts.AddThud(output, sampleRate, 0.21f, 220f, 90f, 0.05f, 0.6f);
        Impacts.AddMetal(output, sampleRate, 0.21f, 1250f, 0.22f, 0.35f, 130);
        FilteredNoise.Add(output, sampleRate, new NoiseSource(131), FilterMode.HighPass, _ => 2000f, 0.7f,
            t => 0.7f * Envelope.AttackDecay(t, 0.001f, 0.02f), (int)(0.21f * sampleRate));
        // The links' ring is needle-thin: rounding its peaks lets the whip come up to the kick's level.
        Mix.Normalize(output, 1f);
        Shaper.Drive(output, 3f);
        return OneShot.Finish(output, sampleRate);
    }

    public static float[] Kick(int sampleRate)
    {
        var output = new float[(int)(0.6f * sampleRate)];
        FilteredNoise.Add(output, sampleRate, new NoiseSource(141, NoiseColor.Pink), FilterMode.BandPass,
            t => Sweep.Exp(300f, 1600f, t, 0.16f), 1.8f, t => 0.8f * Envelope.Swell(t, 0.12f, 0.19f));
        Impacts.AddThud(output, sampleRate, 0.16f, 130f, 55f, 0.11f, 1f);
        FilteredNoise.Add(output, sampleRate, new NoiseSource(142), FilterMode.BandPass, _ => 1800f, 1f,
            t => 0.9f * Envelope.AttackDecay(t, 0.0005f, 0.015f), (int)(0.16f * sampleRate));
        Shaper.Drive(output, 1.6f);
        return OneShot.Finish(output, sampleRate);
    }
}
