/*
 * Checks the synth's oscillator and FM operator by rendering short signals and measuring them,
 * since exact samples are not known in advance. Pitch comes from counting zero crossings, level
 * and offset from peak and mean, and spectral purity from single-frequency Fourier sums or a
 * high-pass filter. Rendering and measuring go through SynthTestSignals; the helpers here add only
 * the spectral measures, whose results mean something as ratios between signals.
 */
using Lanesplit.Platform.Audio.Synth;
using static Lanesplit.Platform.Tests.Audio.SynthTestSignals;

namespace Lanesplit.Platform.Tests.Audio;

public class OscillatorTests
{
    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Triangle, 330f)]
    [InlineData(Waveform.Saw, 220f)]
    [InlineData(Waveform.Square, 523.25f)]
    [InlineData(Waveform.Pulse, 110f)]
    public void Every_waveform_runs_at_the_asked_frequency_within_full_scale(Waveform waveform, float hz)
    {
        var x = Render(waveform, hz, 1f, pulseWidth: 0.3f);
        // The saw falls through zero once a cycle; measure the falling edge by flipping it.
        var measured = waveform == Waveform.Saw ? Array.ConvertAll(x, v => -v) : x;
        Assert.InRange(CrossingHz(measured), hz * 0.99f, hz * 1.01f);
        Assert.InRange(Mix.Peak(x), 0.8f, 1.3f);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void A_pulse_of_any_width_carries_no_dc(float width)
    {
        // At 200 Hz one second holds 200 whole cycles, so no partial cycle skews the mean. A plain
        // ±1 pulse of width 0.1 would average 0.1 - 0.9 = -0.8, far outside the limit.
        var x = Render(Waveform.Pulse, 200f, 1f, pulseWidth: width);
        Assert.InRange(Mix.Mean(x), -0.01f, 0.01f);
    }

    [Fact]
    public void The_band_limited_saw_puts_far_less_energy_between_its_harmonics_than_a_naive_one()
    {
        // At 3 kHz most naive harmonics alias; the aliases land between the true harmonics.
        const float HZ = 3000f;
        var blep = Render(Waveform.Saw, HZ, 0.5f);
        var naive = new float[blep.Length];
        // The phase in cycles, wrapped to 0..1, is stretched to -1..1 with a hard jump at each
        // wrap. Sample 1 has phase 0.136 and value -0.728.
        for (int i = 0; i < naive.Length; i++) naive[i] = 2f * (HZ * i / RATE % 1f) - 1f;
        Assert.True(BetweenHarmonics(blep, HZ) < 0.3f * BetweenHarmonics(naive, HZ));
    }

    static float BetweenHarmonics(float[] x, float hz)
    {
        float energy = 0f;
        // Probes start half a harmonic up and step by a whole one: 1500, 4500, 7500 and 10500 Hz
        // for 3 kHz, all below half the sample rate.
        for (float f = hz * 0.5f; f < RATE / 2f; f += hz) energy += Dft(x, f);
        return energy;
    }

    static float Dft(float[] x, float hz)
    {
        double re = 0.0, im = 0.0;
        for (int i = 0; i < x.Length; i++)
        {
            double a = 2.0 * Math.PI * hz * i / RATE;
            re += x[i] * Math.Cos(a);
            im += x[i] * Math.Sin(a);
        }
        // The sum is not divided by the length, so only signals of equal length can be compared.
        return (float)(re * re + im * im);
    }

    [Fact]
    public void Fm_with_zero_index_is_a_plain_sine_and_with_index_grows_sidebands()
    {
        var plain = new FmOperator(2f, RATE);
        var rich = new FmOperator(2f, RATE);
        var a = new float[RATE / 2];
        var b = new float[RATE / 2];
        for (int i = 0; i < a.Length; i++)
        {
            a[i] = plain.Next(300f, 0f);
            b[i] = rich.Next(300f, 3f);
        }
        Assert.InRange(CrossingHz(a), 297f, 303f);
        Assert.True(HighShare(b) > HighShare(a) + 0.2f);
    }

    static float HighShare(float[] x)
    {
        var high = Through(x, Biquad.HighPass(1000f, 0.7f, RATE));
        // Dividing by the signal's own RMS cancels its loudness, so the two FM renders compare by
        // spectrum alone.
        return SettledRms(high) / SettledRms(x);
    }
}
