namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// A running oscillator. Saw and pulse are band-limited with PolyBLEP; the triangle's harmonics fall
/// fast enough to need no correction at the pitches games use. The frequency is given per sample, so
/// sweeps, vibrato and FM are just a changing argument.
/// </summary>
public struct Oscillator
{
    public Waveform waveform;
    /// <summary>High part of the cycle for <see cref="Waveform.Pulse"/>, 0.05..0.95.</summary>
    public float pulseWidth;
    readonly float inverseRate;
    double phase;

    public Oscillator(Waveform waveform, int sampleRate, float startPhase = 0f, float pulseWidth = 0.5f)
    {
        this.waveform = waveform;
        this.pulseWidth = pulseWidth;
        inverseRate = 1f / sampleRate;
        phase = startPhase - Math.Floor(startPhase);
    }

    public float Next(float hz)
    {
        double dt = Math.Clamp(hz * inverseRate, 0.0, 0.5);
        double t = phase;
        phase += dt;
        if (phase >= 1.0) phase -= 1.0;
        return (float)Shape(t, dt);
    }

    readonly double Shape(double t, double dt) => waveform switch
    {
        Waveform.Sine => Math.Sin(2.0 * Math.PI * t),
        Waveform.Triangle => 1.0 - 4.0 * Math.Abs(t - 0.5),
        Waveform.Saw => 2.0 * t - 1.0 - PolyBlep.At(t, dt),
        Waveform.Square => Pulse(t, dt, 0.5),
        _ => Pulse(t, dt, Math.Clamp(pulseWidth, 0.05, 0.95)),
    };

    static double Pulse(double t, double dt, double width)
    {
        double naive = t < width ? 1.0 : -1.0;
        double fall = t - width;
        if (fall < 0.0) fall += 1.0;
        // Centred so a narrow pulse carries no DC, then scaled so its longer side reaches full scale.
        double centred = naive + PolyBlep.At(t, dt) - PolyBlep.At(fall, dt) - (2.0 * width - 1.0);
        return centred / (2.0 * Math.Max(width, 1.0 - width));
    }
}
