namespace Lanesplit.Platform.Audio.Levels;

/// <summary>
/// The frequency weighting loudness is measured through: a +4 dB shelf above about 1.7 kHz (the head's
/// effect on what reaches the ear) and a high pass at about 38 Hz (the ear hardly hears lower). Kept in
/// double precision: at 22 kHz the high pass's poles sit very close to the unit circle.
/// </summary>
public struct KWeighting
{
    Stage shelf;
    Stage highPass;

    public KWeighting(int sampleRate)
    {
        shelf = Shelf(sampleRate);
        highPass = HighPass(sampleRate);
    }

    public double Process(double x) => highPass.Process(shelf.Process(x));

    static Stage Shelf(int sampleRate)
    {
        const double HZ = 1681.974450955533, GAIN_DB = 3.999843853973347, Q = 0.7071752369554196;
        double k = Math.Tan(Math.PI * HZ / sampleRate);
        double vh = Math.Pow(10.0, GAIN_DB / 20.0);
        double vb = Math.Pow(vh, 0.4996667741545416);
        double a0 = 1.0 + k / Q + k * k;
        return new Stage((vh + vb * k / Q + k * k) / a0, 2.0 * (k * k - vh) / a0, (vh - vb * k / Q + k * k) / a0,
            2.0 * (k * k - 1.0) / a0, (1.0 - k / Q + k * k) / a0);
    }

    static Stage HighPass(int sampleRate)
    {
        const double HZ = 38.13547087602444, Q = 0.5003270373238773;
        double k = Math.Tan(Math.PI * HZ / sampleRate);
        double a0 = 1.0 + k / Q + k * k;
        return new Stage(1.0, -2.0, 1.0, 2.0 * (k * k - 1.0) / a0, (1.0 - k / Q + k * k) / a0);
    }

    struct Stage(double b0, double b1, double b2, double a1, double a2)
    {
        double x1, x2, y1, y2;

        public double Process(double x)
        {
            double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1; x1 = x;
            y2 = y1; y1 = y;
            return y;
        }
    }
}
