/*
 * Builds each crash by summing layers into one fresh mono buffer, so the order of the Add calls
 * hardly matters but the closing steps do. Drive shapes the finished sum, then OneShot.Finish
 * returns the result. Seeds are fixed constants, so a given sample rate gives the same noise on
 * each call.
 */
using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// The two crashes: <c>carCrash1</c> a full smash (a crack, a body blow, crunch of panels and plastic,
/// ringing metal, the bike scraping along the road, debris); <c>carCrash2</c> a bump, short enough to
/// play on every scrape against traffic or the road edge.
/// </summary>
static class Crashes
{
    public static float[] Smash(int sampleRate)
    {
        var output = new float[(int)(1.9f * sampleRate)];
        CrashLayers.AddCrack(output, sampleRate, 0f, 1.6f, 47);
        Impacts.AddThud(output, sampleRate, 0f, 150f, 60f, 0.12f, 0.35f);
        Impacts.AddThud(output, sampleRate, 0.11f, 120f, 60f, 0.08f, 0.2f);
        CrashLayers.AddPlastic(output, sampleRate, 0.01f, 0.3f, 90, 0.9f, 48);
        // The scrape runs from 0.08 s to 1.28 s, inside the 1.9 s buffer; AddScrape cuts off
        // whatever would pass the buffer's end.
        CrashLayers.AddScrape(output, sampleRate, 0.08f, 1.2f, 0.35f, 49);
        FilteredNoise.Add(output, sampleRate, new NoiseSource(41), FilterMode.BandPass,
            t => Sweep.Exp(3200f, 500f, t, 0.5f), 0.9f, t => 1.3f * Envelope.AttackDecay(t, 0.002f, 0.16f));
        FilteredNoise.Add(output, sampleRate, new NoiseSource(42, NoiseColor.Brown), FilterMode.LowPass,
            _ => 900f, 0.7f, t => 0.9f * Envelope.AttackDecay(t, 0.004f, 0.35f));
        Impacts.AddMetal(output, sampleRate, 0.005f, 410f, 0.22f, 0.35f, 43);
        Impacts.AddMetal(output, sampleRate, 0.12f, 780f, 0.15f, 0.2f, 44);
        Impacts.AddCrackle(output, sampleRate, 0f, 0.45f, 70, 0.5f, 46);
        Impacts.AddDebris(output, sampleRate, 0.08f, 1.4f, 22, 0.25f, 45);
        // Driven after the last layer, so the layers share one saturation: raising one level also
        // changes how the others sound.
        Shaper.Drive(output, 1.8f);
        return OneShot.Finish(output, sampleRate);
    }

    public static float[] Bump(int sampleRate)
    {
        var output = new float[(int)(0.7f * sampleRate)];
        CrashLayers.AddCrack(output, sampleRate, 0f, 0.8f, 55);
        Impacts.AddThud(output, sampleRate, 0f, 140f, 60f, 0.08f, 0.35f);
        // With neutral shake the band's centre falls from 3500 Hz to 900 Hz over just 0.3 s,
        // passing 2200 Hz halfway, at 0.17 s.
        CrashLayers.AddScrape(output, sampleRate, 0.02f, 0.3f, 0.25f, 56);
        FilteredNoise.Add(output, sampleRate, new NoiseSource(51), FilterMode.BandPass,
            t => Sweep.Exp(2200f, 700f, t, 0.15f), 1.2f, t => Envelope.AttackDecay(t, 0.001f, 0.06f));
        Impacts.AddMetal(output, sampleRate, 0.003f, 560f, 0.09f, 0.3f, 52);
        Impacts.AddCrackle(output, sampleRate, 0f, 0.15f, 20, 0.4f, 54);
        Impacts.AddDebris(output, sampleRate, 0.04f, 0.4f, 5, 0.18f, 53);
        Shaper.Drive(output, 2.4f);
        return OneShot.Finish(output, sampleRate);
    }
}
