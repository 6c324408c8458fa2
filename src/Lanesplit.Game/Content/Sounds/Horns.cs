using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// Horns: the player's bike horn (a loop, held as long as the button), and the traffic's horns: a
/// saloon's two-tone honk, a small car's double beep, a truck's air horn and an impatient tap-and-hold.
/// A horn is a few buzzing tones through the resonance of its trumpet, slightly overdriven, made at four
/// times the clip's rate so the drive's overtones cannot fold back as false low tones.
/// </summary>
static class Horns
{
    // Horn tones are dense in the band the ear is keenest in: they sit lower than other effects.
    const float HORN_PEAK = 0.6f;

    public static float[] BikeHornLoop(int sampleRate)
    {
        // Whole-number frequencies over a one-second loop end on the cycle they began with.
        var output = Oversampling.Render(sampleRate, true,
            rate => Trumpet(Buzz([480f, 600f], 1f, rate, _ => 1f), 2600f, rate, looped: true));
        return LoopFinish.Finish(output, sampleRate, HORN_PEAK);
    }

    public static float[] SaloonHonk(int sampleRate) =>
        Honk(sampleRate, [415f, 523f], 0.75f, 2200f, t => Press(t, 0f, 0.65f));

    public static float[] SmallCarBeepBeep(int sampleRate) =>
        Honk(sampleRate, [520f, 640f], 0.55f, 3000f, t => Press(t, 0f, 0.14f) + Press(t, 0.22f, 0.42f));

    public static float[] TruckAirHorn(int sampleRate) =>
        Honk(sampleRate, [185f, 233f, 277f], 1.3f, 1100f, t => Press(t, 0f, 1.1f));

    public static float[] ImpatientHonk(int sampleRate) =>
        Honk(sampleRate, [349f, 440f], 1.05f, 1800f, t => Press(t, 0f, 0.1f) + Press(t, 0.2f, 0.95f));

    static float[] Honk(int sampleRate, float[] hz, float seconds, float resonanceHz, Func<float, float> press) =>
        OneShot.Finish(Oversampling.Render(sampleRate, false, rate => Trumpet(Buzz(hz, seconds, rate, press), resonanceHz, rate)),
            sampleRate, HORN_PEAK);

    /// <summary>0 or 1 with 8 ms edges: the horn button held from <paramref name="on"/> to <paramref name="off"/>.</summary>
    static float Press(float t, float on, float off) =>
        Math.Clamp((t - on) / 0.008f, 0f, 1f) * Math.Clamp((off - t) / 0.008f, 0f, 1f);

    /// <summary>Pulse-wave tones that sag in pitch a little as each press starts, as a horn's diaphragm does.</summary>
    static float[] Buzz(float[] hz, float seconds, int sampleRate, Func<float, float> press)
    {
        var oscillators = new Oscillator[hz.Length];
        for (int o = 0; o < hz.Length; o++) oscillators[o] = new Oscillator(Waveform.Pulse, sampleRate, 0f, 0.4f);
        return OneShot.Render(seconds, sampleRate, t =>
        {
            float level = press(t);
            float sag = 1f - 0.02f * (1f - level);
            float x = 0f;
            for (int o = 0; o < oscillators.Length; o++) x += oscillators[o].Next(hz[o] * sag);
            return x * level / oscillators.Length;
        });
    }

    /// <summary>The diaphragm's buzz is overdriven first; the trumpet then takes the edge off it.</summary>
    static float[] Trumpet(float[] tone, float resonanceHz, int sampleRate, bool looped = false)
    {
        Shaper.Drive(tone, 2f);
        var output = new float[tone.Length];
        var body = Biquad.LowPass(resonanceHz * 1.5f, 0.8f, sampleRate);
        var bell = Biquad.BandPass(resonanceHz, 3f, sampleRate);
        if (looped)
        {
            LoopFinish.AddFiltered(tone, output, body, 0.7f, sampleRate);
            LoopFinish.AddFiltered(tone, output, bell, 0.6f, sampleRate);
            return output;
        }
        for (int i = 0; i < tone.Length; i++) output[i] = body.Process(tone[i]) * 0.7f + bell.Process(tone[i]) * 0.6f;
        return output;
    }
}
