/*
 * Feeds synthetic interleaved stereo through MasterLimiter, which rewrites the buffer in place,
 * and checks ceiling, delay, recovery, balance, allocation and broken samples. MixWithBurst builds
 * the loud material and Peak measures the samples, while QuarterRateTone and TruePeak deal with
 * the wave between them. A limiter carries its gain and delayed samples from one Process call to
 * the next, so each test makes its own and feeds it in order.
 */
using Lanesplit.Platform.Audio;
using static Lanesplit.Platform.Tests.Audio.SynthTestSignals;

namespace Lanesplit.Platform.Tests.Audio;

public class MasterLimiterTests
{
    const int DEVICE_RATE = 48000;

    // A stereo mix: a steady tone in both channels, with a burst far over full scale in the middle.
    static float[] MixWithBurst(float steady, float burst, float seconds = 2f)
    {
        var tone = Sine(220f, seconds, DEVICE_RATE);
        var hit = Sine(1500f, seconds, DEVICE_RATE);
        var frames = new float[tone.Length * 2];
        for (int i = 0; i < tone.Length; i++)
        {
            // With the default two seconds the burst lasts from about 0.67 s to 1 s, leaving
            // steady tone on both sides.
            bool inBurst = i > tone.Length / 3 && i < tone.Length / 2;
            float x = steady * tone[i] + (inBurst ? burst * hit[i] : 0f);
            frames[2 * i] = x;
            // The balance test relies on this fixed ratio of -0.7 between right and left.
            frames[2 * i + 1] = -0.7f * x;
        }
        return frames;
    }

    static float Peak(ReadOnlySpan<float> x)
    {
        float peak = 0f;
        foreach (float v in x) peak = Math.Max(peak, Math.Abs(v));
        return peak;
    }

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(0.9f, 3f)]
    [InlineData(2f, 8f)]
    public void No_sample_leaves_at_or_over_full_scale_however_loud_the_sum(float steady, float burst)
    {
        var frames = MixWithBurst(steady, burst);
        new MasterLimiter(DEVICE_RATE, 2).Process(frames);
        Assert.True(Peak(frames) <= MasterLimiter.CEILING, $"peak {Peak(frames)}");
    }

    [Fact]
    public void A_mix_under_the_threshold_passes_untouched_only_delayed()
    {
        var frames = MixWithBurst(0.6f, 0.2f);
        var original = (float[])frames.Clone();
        var limiter = new MasterLimiter(DEVICE_RATE, 2);
        limiter.Process(frames);
        // The delay is 0.0015 × 48000 = 72 frames, or 144 interleaved values. The comparison
        // starts there because earlier output precedes the first delayed input.
        int lag = (int)(0.0015f * DEVICE_RATE) * 2;
        for (int i = lag; i < frames.Length; i++) Assert.Equal(original[i - lag], frames[i], 6);
        Assert.Equal(1f, limiter.currentGain);
    }

    [Fact]
    public void After_a_burst_the_gain_comes_back_smoothly_within_half_a_second()
    {
        var limiter = new MasterLimiter(DEVICE_RATE, 2);
        var frames = MixWithBurst(0.5f, 4f, 3f);
        // Half of the interleaved values is also half of the frames, which is where MixWithBurst
        // ends its burst.
        int burstEnd = frames.Length / 2;
        limiter.Process(frames.AsSpan(0, burstEnd));
        float held = limiter.currentGain;
        // With sines of height 1 the sum reaches up to 4.5, which takes a gain near 1 / 4.5 ≈ 0.22
        // to bring under full scale.
        Assert.InRange(held, 0.15f, 0.3f);
        float previous = held;
        // One step is 480 frames, 10 ms. The loop spans 48000 interleaved values, so it makes 50
        // steps and covers half a second.
        int step = DEVICE_RATE / 100 * 2;
        for (int at = burstEnd; at < burstEnd + DEVICE_RATE; at += step)
        {
            limiter.Process(frames.AsSpan(at, step));
            Assert.True(limiter.currentGain >= previous - 1e-6f, "the gain recovers without dipping again");
            Assert.True(limiter.currentGain - previous < 0.12f, "no jump in level");
            previous = limiter.currentGain;
        }
        Assert.True(previous > 0.97f, $"gain {previous} a second after the burst");
    }

    [Fact]
    public void Both_channels_share_one_gain_so_the_balance_holds()
    {
        var frames = MixWithBurst(0.5f, 4f);
        new MasterLimiter(DEVICE_RATE, 2).Process(frames);
        // Near-silent samples are left out because dividing by them would magnify rounding errors.
        for (int i = 0; i < frames.Length; i += 2)
            if (Math.Abs(frames[i]) > 0.01f && Math.Abs(frames[i]) < 0.9f) Assert.Equal(-0.7f, frames[i + 1] / frames[i], 3);
    }

    [Fact]
    public void Processing_allocates_nothing_and_a_broken_sample_comes_out_as_silence()
    {
        var limiter = new MasterLimiter(DEVICE_RATE, 2);
        var frames = MixWithBurst(0.5f, 4f);
        // A first short call keeps one-time costs out of the count that starts after it.
        limiter.Process(frames.AsSpan(0, 512));
        long before = GC.GetAllocatedBytesForCurrentThread();
        limiter.Process(frames.AsSpan(512));
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        var broken = new float[400];
        broken[10] = float.NaN;
        broken[11] = float.PositiveInfinity;
        limiter.Process(broken);
        // The second pass shows that the broken samples left nothing non-finite in the limiter's
        // carried state.
        limiter.Process(broken);
        Assert.True(Array.TrueForAll(broken, float.IsFinite));
    }

    // A tone at a quarter of the rate, sampled 45° off its crests: every sample is 0.71 of the wave's height.
    static float[] QuarterRateTone(float height, int frames, int channels)
    {
        var x = new float[frames * channels];
        for (int i = 0; i < frames; i++)
            for (int c = 0; c < channels; c++) x[i * channels + c] = height * MathF.Sin(MathF.PI / 2f * i + MathF.PI / 4f);
        return x;
    }

    [Theory]
    [InlineData(1.2f)]
    [InlineData(0.8f)]
    public void The_true_peak_meter_finds_the_crests_between_the_samples(float height)
    {
        var tone = QuarterRateTone(height, 4800, 1);
        Assert.InRange(Peak(tone), 0.70f * height, 0.72f * height);
        Assert.InRange(TruePeak.Of(tone), 0.97f * height, 1.03f * height);
    }

    [Fact]
    public void A_tone_whose_samples_sit_under_the_threshold_but_whose_wave_swings_over_is_held_under_minus_1_dBTP()
    {
        var frames = QuarterRateTone(1.2f, DEVICE_RATE / 2, 2);
        // The samples peak near 1.2 × 0.71 = 0.85, so a limiter that looked only at samples would
        // have no reason to act.
        Assert.True(Peak(frames) < MasterLimiter.THRESHOLD);
        new MasterLimiter(DEVICE_RATE, 2).Process(frames);
        var left = new float[frames.Length / 2];
        for (int i = 0; i < left.Length; i++) left[i] = frames[2 * i];
        // Skips the first 2400 samples, 50 ms, so the start of the tone is not judged. The limit
        // of -1 dBTP is a height of about 0.89.
        float truePeak = TruePeak.Of(left.AsSpan(DEVICE_RATE / 20));
        Assert.True(TruePeak.Decibels(truePeak) <= -1.0, $"{TruePeak.Decibels(truePeak):F2} dBTP");
    }
}
