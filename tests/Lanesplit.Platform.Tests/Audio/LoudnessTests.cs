/*
 * Checks the loudness meter against sines whose reading can be worked out by hand. One measurement
 * gives the integrated loudness and the highest short-term and momentary windows. Further tests
 * cover gating, clips shorter than a window, loops and silence, and the gain derived from a
 * reading.
 */
using Lanesplit.Platform.Audio.Levels;
using static Lanesplit.Platform.Tests.Audio.SynthTestSignals;

namespace Lanesplit.Platform.Tests.Audio;

public class LoudnessTests
{
    /// <summary>
    /// Scales the given array in place and returns that same array.
    /// </summary>
    static float[] Scaled(float[] x, float gain)
    {
        for (int i = 0; i < x.Length; i++) x[i] *= gain;
        return x;
    }

    [Theory]
    [InlineData(997f, 1f, 22050, -3.01)]
    [InlineData(997f, 0.1f, 22050, -23.01)]
    [InlineData(997f, 0.1f, 48000, -23.01)]
    [InlineData(100f, 0.5f, 44100, -10.85)]
    [InlineData(4000f, 0.5f, 44100, -5.75)]
    public void A_steady_sine_reads_as_the_usual_meters_read_it(float hz, float amplitude, int rate, double lufs)
    {
        // A full-scale sine has a mean square of 0.5, which is -3.01 dB; a tenth of the amplitude
        // takes off 20 dB. At half amplitude it would be -9.03, but the frequency weighting lowers
        // 100 Hz by about 1.8 dB and raises 4000 Hz by about 3.3.
        var reading = Loudness.Measure(Scaled(Sine(hz, 5f, rate), amplitude), rate);
        Assert.Equal(lufs, reading.integrated, 0.25);
        Assert.Equal(lufs, reading.shortTermMax, 0.25);
        Assert.Equal(lufs, reading.momentaryMax, 0.25);
    }

    [Fact]
    public void Quiet_stretches_are_gated_out_of_the_integrated_loudness_but_not_out_of_the_windows()
    {
        var loud = Scaled(Sine(997f, 4f), 0.5f);
        var clip = new float[loud.Length * 4];
        loud.CopyTo(clip, 0);
        for (int i = loud.Length; i < clip.Length; i++) clip[i] = 0.001f * MathF.Sin(i * 0.3f);
        var reading = Loudness.Measure(clip, RATE);
        // Only the first quarter is loud. Averaged over the whole clip it would read 6 dB lower,
        // about -15, so -9.03 shows that the quiet part was left out.
        Assert.Equal(-9.03, reading.integrated, 0.3);
        Assert.Equal(-9.03, reading.momentaryMax, 0.3);
    }

    [Fact]
    public void A_clip_shorter_than_a_window_counts_as_followed_by_silence()
    {
        var reading = Loudness.Measure(Sine(997f, 0.1f), RATE);
        // The 0.1 s tone fills a quarter of the 0.4 s momentary window and a thirtieth of the 3 s
        // short-term one, and the average falls accordingly.
        Assert.Equal(-3.01 - 10 * Math.Log10(4), reading.momentaryMax, 0.3);
        Assert.Equal(-3.01 - 10 * Math.Log10(30), reading.shortTermMax, 0.3);
    }

    [Fact]
    public void A_loop_is_measured_round_and_round_so_a_short_loop_reads_as_the_steady_tone()
    {
        var loop = Sine(1000f, 1f);
        Assert.Equal(-3.01, Loudness.Measure(loop, RATE, loop: true).shortTermMax, 0.25);
        // Without looping, one second of tone in a 3 s window loses 4.77 dB and reads about -7.8.
        Assert.True(Loudness.Measure(loop, RATE).shortTermMax < -7.0);
    }

    [Fact]
    public void Silence_reads_as_silence_and_a_gain_for_it_changes_nothing()
    {
        var reading = Loudness.Measure(new float[22050], RATE);
        Assert.Equal(Loudness.SILENCE, reading.integrated);
        Assert.Equal(Loudness.SILENCE, Loudness.Measure([], RATE).momentaryMax);
        Assert.Equal(1f, Loudness.GainFor(reading.integrated, -16.0));
        // The target lies 6.0206 dB below the reading, which is a gain of 0.5.
        Assert.Equal(0.5f, Loudness.GainFor(-10.0, -16.0206), 3);
    }
}
