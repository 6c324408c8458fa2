/*
 * Turns samples into power spectra so that tests can look at a clip's frequencies. Power cuts out
 * overlapping stretches, windows each one and passes it to Fft, which transforms the two arrays in
 * place.
 */
namespace Lanesplit.Game.Tests.Content.Sounds;

/// <summary>Power spectra of a clip's stretches (Hann-windowed, half overlapping, radix-2 FFT).</summary>
static class Spectrum
{
    /// <summary>For each stretch, power per bin of width sampleRate / segment, bins 0 .. segment / 2.</summary>
    public static List<double[]> Power(float[] x, int segment)
    {
        // With a segment of 1024, 2048 samples give three stretches, starting at 0, 512 and 1024.
        // A tail too short for a full segment is dropped, and a clip shorter than one gives an
        // empty list.
        var spectra = new List<double[]>();
        var re = new double[segment];
        var im = new double[segment];
        for (int start = 0; start + segment <= x.Length; start += segment / 2)
        {
            var power = new double[segment / 2 + 1];
            for (int i = 0; i < segment; i++)
            {
                double window = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / segment);
                re[i] = x[start + i] * window;
                // Fft leaves its results in both arrays, so the imaginary part must be cleared
                // again for each stretch.
                im[i] = 0.0;
            }
            Fft(re, im);
            for (int k = 0; k < power.Length; k++) power[k] = re[k] * re[k] + im[k] * im[k];
            spectra.Add(power);
        }
        return spectra;
    }

    /// <summary>
    /// Works in place and needs a length that is a power of two, as both loops halve or double
    /// their way through it.
    /// </summary>
    static void Fft(double[] re, double[] im)
    {
        int n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            // Counts j upwards with its bits reversed: for n = 8, i = 1 pairs with 4 and i = 3
            // with 6. Swapping only when i < j keeps a pair from being swapped back.
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        for (int size = 2; size <= n; size <<= 1)
        {
            double angle = -2 * Math.PI / size;
            for (int start = 0; start < n; start += size)
                for (int k = 0; k < size / 2; k++)
                {
                    double wr = Math.Cos(angle * k), wi = Math.Sin(angle * k);
                    int a = start + k, b = a + size / 2;
                    double tr = re[b] * wr - im[b] * wi, ti = re[b] * wi + im[b] * wr;
                    // The b half is written first because it needs the old values at a, which the
                    // next line overwrites.
                    re[b] = re[a] - tr; im[b] = im[a] - ti;
                    re[a] += tr; im[a] += ti;
                }
        }
    }
}
