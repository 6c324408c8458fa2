/*
 * Measures finished clips from BuiltSounds against what each sound is meant to convey, through a
 * few signal measures: fundamental frequency, RMS level, and energy in chosen bands. Sample
 * positions and filters are written for 22050 samples a second, so the clips must be at that rate.
 * The thresholds are mostly ratios between two sounds or two moments, which keeps them independent
 * of overall volume.
 */
using Lanesplit.Game.Content.Sounds;
using Lanesplit.Game.Content;
using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Tests.Content.Sounds;

/// <summary>Each sound is what it says: checks of pitch, brightness and shape against its purpose.</summary>
public class SoundCharacterTests
{
    static float[] Samples(string name) => BuiltSounds.Get(name).samples;

    /// <summary>
    /// Ratio of RMS level above 3 kHz to that below 500 Hz: equal energy gives 1, four times the
    /// energy on top gives 2. The floor under the divisor covers clips with no low end.
    /// </summary>
    static float Brightness(float[] x)
    {
        var high = Biquad.HighPass(3000f, 0.7f, 22050);
        var low = Biquad.LowPass(500f, 0.7f, 22050);
        double h = 0.0, l = 0.0;
        foreach (float v in x)
        {
            float a = high.Process(v), b = low.Process(v);
            h += a * a;
            l += b * b;
        }
        return (float)Math.Sqrt(h / Math.Max(l, 1e-12));
    }

    [Theory]
    [InlineData(SoundNames.TRUCK, SoundNames.BUS)]
    public void Bigger_engines_fire_slower(string bigger, string smaller)
    {
        // Uses about 0.73 seconds, enough for some 14 cycles even at the lowest rate searched, 20
        // Hz. The clip must hold at least 16000 samples or the slice throws.
        float Rate(string name) => SignalAnalysis.FundamentalHz(Samples(name).AsSpan(0, 16000), 22050, 20f, 400f);
        Assert.True(Rate(bigger) < 0.8f * Rate(smaller), $"{bigger} {Rate(bigger)} Hz, {smaller} {Rate(smaller)} Hz");
    }

    [Fact]
    public void The_two_swooshes_differ_the_right_one_brighter_and_shorter()
    {
        var left = BuiltSounds.Get(SoundNames.SWOOSH_LEFT);
        var right = BuiltSounds.Get(SoundNames.SWOOSH_RIGHT);
        Assert.True(right.length < left.length);
        Assert.True(Brightness(right.samples) > 1.3f * Brightness(left.samples));
    }

    [Fact]
    public void The_go_beep_rings_longer_and_higher_than_the_count_down_steps()
    {
        var step = BuiltSounds.Get(SoundNames.COUNT_DOWN_START);
        var go = BuiltSounds.Get(SoundNames.COUNT_DOWN_FINAL);
        Assert.True(go.length > 2f * step.length);
        Assert.True(Brightness(go.samples) > Brightness(step.samples));
        // Starts 200 samples in, past the onset, and takes about 136 ms.
        Assert.InRange(SignalAnalysis.FundamentalHz(step.samples.AsSpan(200, 3000), 22050, 200f, 2000f), 870f, 890f);
    }

    [Fact]
    public void The_play_click_rises_and_the_back_click_falls()
    {
        // Measures a 32 ms window. The calls below compare one near the start with one about 63 ms
        // in, so a click needs at least 2100 samples.
        float Pitch(float[] x, int from) => SignalAnalysis.FundamentalHz(x.AsSpan(from, 700), 22050, 300f, 3000f);
        var play = Samples(SoundNames.CLICK_PLAY);
        var back = Samples(SoundNames.CLICK_BACK);
        Assert.True(Pitch(play, 1400) > Pitch(play, 100));
        Assert.True(Pitch(back, 1400) < Pitch(back, 100));
    }

    [Fact]
    public void The_two_sirens_are_different_the_hi_lo_one_two_steady_tones()
    {
        var hiLo = Samples(SoundNames.SIREN);
        float high = SignalAnalysis.FundamentalHz(hiLo.AsSpan(2000, 4000), 22050, 300f, 2000f);
        // Looks 0.55 seconds after the first window, 12127 samples on, where the second tone must
        // be sounding. Each window lasts about 181 ms, so a change in the siren's tempo can put it
        // across both tones.
        float low = SignalAnalysis.FundamentalHz(hiLo.AsSpan(2000 + (int)(0.55f * 22050), 4000), 22050, 300f, 2000f);
        Assert.InRange(high, 940f, 980f);
        Assert.InRange(low, 745f, 775f);
        Assert.NotEqual(BuiltSounds.Get(SoundNames.POLICE).length, BuiltSounds.Get(SoundNames.SIREN).length);
    }

    [Fact]
    public void The_crash_hits_hard_at_once_and_then_dies_away()
    {
        var crash = Samples(SoundNames.CRASH_1);
        // The first 100 ms against the last 200 ms of the clip.
        float attack = Mix.Rms(crash.AsSpan(0, 2205));
        float tail = Mix.Rms(crash.AsSpan(crash.Length - 4410));
        Assert.True(attack > 0.2f);
        Assert.True(tail < 0.1f * attack);
    }

    /// <summary>
    /// Fraction of the energy that survives two low-pass filters in series; the pair cuts more
    /// steeply than one, so less from above the limit leaks into the share.
    /// </summary>
    static double ShareBelow(ReadOnlySpan<float> x, float hz)
    {
        var low = Biquad.LowPass(hz, 0.7f, 22050);
        var low2 = Biquad.LowPass(hz, 0.7f, 22050);
        double l = 0.0, all = 0.0;
        foreach (float v in x)
        {
            float y = low2.Process(low.Process(v));
            l += y * y;
            all += v * v;
        }
        return l / all;
    }

    [Theory]
    [InlineData(SoundNames.CRASH_1)]
    [InlineData(SoundNames.CRASH_2)]
    [InlineData(SoundNames.GAME_OVER)]
    public void A_crash_cracks_rather_than_thuds(string name)
    {
        var crash = Samples(name);
        double low = ShareBelow(crash.AsSpan(0, 22050 / 5), 150f);
        Assert.True(low < 0.5, $"{low:0%} of the first 200 ms under 150 Hz");
        // The first 1102 samples, about 50 ms, since integer division drops the half.
        float bright = Brightness(crash.AsSpan(0, 22050 / 20).ToArray());
        Assert.True(bright > 0.5f, $"the first contact is bright: {bright:0.00}");
    }

    [Theory]
    [InlineData(SoundNames.CRASH_1)]
    [InlineData(SoundNames.GAME_OVER)]
    public void The_bike_is_heard_scraping_along_the_road_while_it_slides(string name)
    {
        // The slide lasts about 0.9 s: the scrape's band (1-4 kHz) carries on through it, fading.
        var crash = Samples(name);
        // RMS of the scrape's band between two times in seconds; the second argument is an end,
        // not a length. A new filter on each call keeps one window's ringing out of the next.
        float Band(float from, float to)
        {
            var band = Biquad.BandPass(2000f, 0.6f, 22050);
            var part = crash.AsSpan((int)(from * 22050), (int)((to - from) * 22050));
            double sum = 0.0;
            foreach (float v in part) { float y = band.Process(v); sum += y * y; }
            return (float)Math.Sqrt(sum / part.Length);
        }
        // Two windows lie inside the slide and the third well after it. The scrape may fade, but
        // must keep over 15% of its early level.
        float early = Band(0.2f, 0.4f), late = Band(0.6f, 0.8f), after = Band(1.5f, 1.7f);
        Assert.True(late > 0.15f * early, $"scrape {early:0.000} then {late:0.000}");
        Assert.True(after < late, "and it ends with the slide");
    }
}
