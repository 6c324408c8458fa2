/*
 * Measures the peak or RMS of chosen stretches of sound that has passed through the echo, the
 * reverb or the filtered noise. The two effects are fed a single full-scale sample, so whatever
 * follows it is their own response. The noise is added into a silent buffer, which then shows its
 * level curve.
 */
using Lanesplit.Platform.Audio.Synth;
using static Lanesplit.Platform.Tests.Audio.SynthTestSignals;

namespace Lanesplit.Platform.Tests.Audio;

public class EffectTests
{
    static float[] Impulse(int length)
    {
        var x = new float[length];
        x[0] = 1f;
        return x;
    }

    [Fact]
    public void An_echo_repeats_the_input_after_its_delay_each_time_quieter()
    {
        var y = Through(Impulse(RATE), new FeedbackDelay(0.1f, 0.5f, 10000f, RATE));
        int delay = (int)(0.1f * RATE);
        Assert.Equal(0f, Mix.Peak(y.AsSpan(0, delay - 2)));
        // The repeat may land up to two samples either side of the computed delay, so its peak is
        // sought over five samples.
        float first = Mix.Peak(y.AsSpan(delay - 2, 5));
        float second = Mix.Peak(y.AsSpan(2 * delay - 2, 5));
        Assert.InRange(first, 0.9f, 1.01f);
        Assert.InRange(second / first, 0.2f, 0.55f);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.8f)]
    public void A_reverb_tail_dies_within_its_stated_tail(float size)
    {
        var room = new Reverb(size, 0.5f, RATE);
        int tail = room.TailSamples;
        var y = Through(Impulse(tail + RATE / 10), room);
        Assert.True(Mix.Rms(y.AsSpan(0, RATE / 5)) > 1e-3f);
        Assert.True(Mix.Peak(y.AsSpan(tail)) < 1e-4f);
    }

    [Fact]
    public void A_bigger_room_rings_longer()
    {
        Assert.True(new Reverb(0.8f, 0.5f, RATE).TailSamples > 2 * new Reverb(0.2f, 0.5f, RATE).TailSamples);
    }

    [Fact]
    public void Filtered_noise_follows_its_level_curve()
    {
        var x = new float[RATE];
        // The noise starts a quarter of a second in and its curve drops to 0 half a second later,
        // at three quarters; the last check allows ten more samples for the filter to die away.
        FilteredNoise.Add(x, RATE, new NoiseSource(2), FilterMode.LowPass, _ => 2000f, 0.7f, t => t < 0.5f ? 1f : 0f, RATE / 4);
        Assert.Equal(0f, Mix.Peak(x.AsSpan(0, RATE / 4)));
        Assert.True(Mix.Rms(x.AsSpan(RATE / 4, RATE / 2)) > 0.05f);
        Assert.True(Mix.Peak(x.AsSpan(RATE * 3 / 4 + 10)) < 1e-3f);
    }
}
