namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// Two-operator FM: a sine carrier whose phase is pushed by a sine modulator at
/// <see cref="ratio"/> × the carrier's frequency. Integer ratios give harmonic tones (e-piano, brass),
/// odd ratios such as 3.5 give bells and metal. The index (depth) is given per sample so it can decay.
/// </summary>
public struct FmOperator
{
    public float ratio;
    readonly double inverseRate;
    double carrier, modulator;

    public FmOperator(float ratio, int sampleRate)
    {
        this.ratio = ratio;
        inverseRate = 1.0 / sampleRate;
        carrier = modulator = 0.0;
    }

    public float Next(float hz, float index)
    {
        double m = Math.Sin(2.0 * Math.PI * modulator);
        double y = Math.Sin(2.0 * Math.PI * carrier + index * m);
        carrier = Wrap(carrier + hz * inverseRate);
        modulator = Wrap(modulator + hz * ratio * inverseRate);
        return (float)y;
    }

    static double Wrap(double phase) => phase - Math.Floor(phase);
}
