using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// Sirens. A police car wails (a slow rise and fall) as it passes; the Daily Bonus ambulance's loop
/// alternates two tones (hi-lo), so the two are never confused. Both are horn-speaker tones: a bright
/// pulse wave pushed through the speaker's resonance, with a short street echo, made at four times the
/// clip's rate so the pulse's and the drive's overtones cannot fold back as false low tones.
/// </summary>
static class Sirens
{
    const float WAIL_CYCLE = 2.2f;
    const float HI_LO_STEP = 0.55f;

    /// <summary>
    /// A police car passing, wailing twice over 4.4 s, nearest after 1.2 s (it is heard from 60 units off).
    /// The pass's pitch drop is read between samples too, so it is made at the high rate as well.
    /// </summary>
    public static float[] PoliceWail(int sampleRate) => OneShot.Finish(Oversampling.Render(sampleRate, false,
        rate => PassBy.Render(WailLoop(rate), rate, 2f * WAIL_CYCLE, 1.2f, 0.06f)), sampleRate);

    public static float[] AmbulanceHiLo(int sampleRate) => Oversampling.Render(sampleRate, true, HiLoLoop);

    static float[] WailLoop(int sampleRate)
    {
        var hz = new float[(int)Math.Round(WAIL_CYCLE * 2f * sampleRate)];
        for (int i = 0; i < hz.Length; i++)
        {
            float phase = i / (float)sampleRate / WAIL_CYCLE % 1f;
            // Fast rise, slower fall, as a motor-driven siren spins up and coasts down.
            float shape = phase < 0.4f ? MathF.Sin(0.5f * MathF.PI * phase / 0.4f) : MathF.Cos(0.5f * MathF.PI * (phase - 0.4f) / 0.6f);
            hz[i] = 650f + 750f * shape;
        }
        return Speaker(hz, sampleRate);
    }

    static float[] HiLoLoop(int sampleRate)
    {
        var hz = new float[(int)Math.Round(HI_LO_STEP * 4f * sampleRate)];
        for (int i = 0; i < hz.Length; i++)
        {
            float t = i / (float)sampleRate % (2f * HI_LO_STEP);
            // The step between tones glides over 20 ms rather than jumping.
            float high = Math.Clamp(t / 0.02f, 0f, 1f) * Math.Clamp((HI_LO_STEP - t) / 0.02f + 1f, 0f, 1f);
            hz[i] = 760f + (960f - 760f) * high;
        }
        return Speaker(hz, sampleRate);
    }

    static float[] Speaker(float[] hz, int sampleRate)
    {
        LoopTuning.FitWholeCycles(hz, sampleRate);
        var tone = new float[hz.Length];
        var oscillator = new Oscillator(Waveform.Pulse, sampleRate, 0f, 0.35f);
        for (int i = 0; i < tone.Length; i++) tone[i] = oscillator.Next(hz[i]);
        var output = new float[tone.Length];
        var horn = Biquad.LowPass(3500f, 0.7f, sampleRate);
        CircularProcessing.Process(tone, ref horn, sampleRate / 2);
        LoopFinish.AddFiltered(tone, output, Biquad.Peak(1400f, 1.5f, 9f, sampleRate), 1f, sampleRate);
        var street = new float[output.Length];
        var echo = new FeedbackDelay(0.11f, 0.3f, 2000f, sampleRate);
        CircularProcessing.Send(output, street, ref echo, 0.25f, echo.TailSamples);
        Mix.Add(output, street);
        Shaper.Drive(output, 1.5f);
        return LoopFinish.Finish(output, sampleRate, 0.55f);
    }
}
