/*
 * Checks the one-pole, biquad and state-variable filters by the level of sines sent through them.
 * Most tests compare the settled RMS after the filter with that of a sine, so a filter's start-up
 * does not disturb the result. The last one works sample by sample instead, as it retunes the
 * filter while it runs.
 */
using Lanesplit.Platform.Audio.Synth;
using static Lanesplit.Platform.Tests.Audio.SynthTestSignals;

namespace Lanesplit.Platform.Tests.Audio;

public class FilterTests
{
    /// <summary>
    /// An unlisted kind gives the state-variable filter, and a biquad in any mode but low-pass
    /// gives a high-pass, so band-pass biquads are built directly in their own test.
    /// </summary>
    static IAudioProcessor Filter(string kind, FilterMode mode, float hz) => (kind, mode) switch
    {
        ("one-pole", _) => new OnePole(mode, hz, RATE),
        ("biquad", FilterMode.LowPass) => Biquad.LowPass(hz, 0.707f, RATE),
        ("biquad", _) => Biquad.HighPass(hz, 0.707f, RATE),
        _ => new Svf(mode, hz, 0.707f, RATE),
    };

    /// <summary>Filter, mode, a frequency it keeps, one it cuts, and how much of that may leak (the one-pole is gentle).</summary>
    public static TheoryData<string, FilterMode, float, float, float> PassAndStop => new()
    {
        { "one-pole", FilterMode.LowPass, 100f, 8000f, 0.15f },
        { "biquad", FilterMode.LowPass, 100f, 8000f, 0.03f },
        { "svf", FilterMode.LowPass, 100f, 8000f, 0.03f },
        { "one-pole", FilterMode.HighPass, 6000f, 50f, 0.07f },
        { "biquad", FilterMode.HighPass, 6000f, 50f, 0.01f },
        { "svf", FilterMode.HighPass, 6000f, 50f, 0.01f },
    };

    [Theory]
    [MemberData(nameof(PassAndStop))]
    public void A_filter_keeps_a_sine_in_its_band_and_cuts_one_outside(string kind, FilterMode mode, float keptHz, float cutHz, float leak)
    {
        // The cutoff is 800 Hz for each row. At 8000 Hz, ten times higher, a first-order low-pass
        // lets through about 0.1 and a second-order one about 0.01, which is why the allowed leaks
        // differ.
        float Gain(float hz) => SettledRms(Through(Sine(hz, 0.5f), Filter(kind, mode, 800f))) / SettledRms(Sine(hz, 0.5f));
        Assert.InRange(Gain(keptHz), 0.85f, 1.05f);
        Assert.True(Gain(cutHz) < leak, $"{kind} {mode} let {Gain(cutHz):0.000} of {cutHz} Hz through");
    }

    [Theory]
    [InlineData(250f)]
    [InlineData(1000f)]
    [InlineData(4000f)]
    public void Band_passes_are_unity_at_the_centre_and_cut_well_away_from_it(float centre)
    {
        // Factories rather than filters, because a filter remembers past samples: each sine needs
        // a fresh one.
        Func<IAudioProcessor>[] filters =
            [() => Biquad.BandPass(centre, 4f, RATE), () => new Svf(FilterMode.BandPass, centre, 4f, RATE)];
        float reference = SettledRms(Sine(centre, 0.5f));
        foreach (var filter in filters)
        {
            Assert.InRange(SettledRms(Through(Sine(centre, 0.5f), filter())) / reference, 0.9f, 1.1f);
            Assert.True(SettledRms(Through(Sine(centre * 2.5f, 0.5f), filter())) < 0.25f * reference);
        }
    }

    [Fact]
    public void Resonance_lifts_the_cutoff_frequency()
    {
        var flat = SettledRms(Through(Sine(1000f, 0.5f), new Svf(FilterMode.LowPass, 1000f, 0.5f, RATE)));
        var resonant = SettledRms(Through(Sine(1000f, 0.5f), new Svf(FilterMode.LowPass, 1000f, 6f, RATE)));
        // At its cutoff a second-order low-pass has a gain of about its Q, so Q 6 against 0.5
        // should give some 12 times; 5 leaves a wide margin.
        Assert.True(resonant > 5f * flat);
    }

    [Fact]
    public void A_peaking_eq_boosts_its_band_by_the_asked_decibels()
    {
        var boosted = SettledRms(Through(Sine(1000f, 0.5f), Biquad.Peak(1000f, 1f, 12f, RATE)));
        // The ratio of the two levels is turned into decibels: a boost of 12 dB is a factor of
        // about 3.98.
        Assert.InRange(20f * MathF.Log10(boosted / SettledRms(Sine(1000f, 0.5f))), 11.5f, 12.5f);
    }

    [Fact]
    public void A_swept_svf_stays_bounded_under_fast_modulation()
    {
        var noise = new NoiseSource(4);
        var svf = new Svf(FilterMode.LowPass, 500f, 8f, RATE);
        float peak = 0f;
        for (int i = 0; i < RATE; i++)
        {
            // The cutoff swings between 200 and 8200 Hz about every 628 samples and is set anew
            // every 8 samples, without clearing the filter's state.
            if (i % 8 == 0) svf.Set(200f + 8000f * (0.5f + 0.5f * MathF.Sin(i * 0.01f)), 8f);
            peak = Math.Max(peak, Math.Abs(svf.Process(noise.Next())));
        }
        // The lower bound catches a filter that has gone silent. A NaN fails too, since Math.Max
        // passes it on into the peak.
        Assert.InRange(peak, 0.01f, 20f);
    }
}
