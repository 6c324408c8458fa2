/*
 * Checks the seeded noise generator: repeatability, level, colour and the bounds of its random
 * draws. One helper draws a run of samples from a new source, so equal seeds start from equal
 * states. Colour is judged by filtering that run and comparing high with low frequencies, not by
 * looking at single samples.
 */
using Lanesplit.Platform.Audio.Synth;
using static Lanesplit.Platform.Tests.Audio.SynthTestSignals;

namespace Lanesplit.Platform.Tests.Audio;

public class NoiseSourceTests
{
    /// <summary>
    /// Builds a new source on each call, since a source moves on with every sample and a shared one
    /// would give different noise the second time.
    /// </summary>
    static float[] Draw(int seed, NoiseColor color, int count = RATE)
    {
        var noise = new NoiseSource(seed, color);
        var x = new float[count];
        for (int i = 0; i < count; i++) x[i] = noise.Next();
        return x;
    }

    [Theory]
    [InlineData(NoiseColor.White)]
    [InlineData(NoiseColor.Pink)]
    [InlineData(NoiseColor.Brown)]
    public void A_seed_gives_the_same_noise_every_time_and_another_seed_other_noise(NoiseColor color)
    {
        Assert.Equal(Draw(12, color), Draw(12, color));
        Assert.NotEqual(Draw(12, color), Draw(13, color));
    }

    [Theory]
    [InlineData(NoiseColor.White)]
    [InlineData(NoiseColor.Pink)]
    [InlineData(NoiseColor.Brown)]
    public void Noise_is_centred_audible_and_within_full_scale(NoiseColor color)
    {
        // Four seconds rather than one, because brown noise wanders slowly and its mean needs
        // longer to come near zero.
        var x = Draw(5, color, RATE * 4);
        Assert.InRange(Mix.Peak(x), 0.1f, 1f);
        Assert.InRange(Mix.Rms(x), 0.05f, 0.7f);
        Assert.InRange(Mix.Mean(x), -0.05f, 0.05f);
    }

    [Fact]
    public void Brown_is_darker_than_pink_which_is_darker_than_white()
    {
        float Brightness(NoiseColor color)
        {
            var x = Draw(9, color);
            // Level above 3000 Hz over level below 300 Hz. As a ratio it does not depend on how
            // loud each colour is.
            return SettledRms(Through(x, Biquad.HighPass(3000f, 0.7f, RATE))) / SettledRms(Through(x, Biquad.LowPass(300f, 0.7f, RATE)));
        }
        float white = Brightness(NoiseColor.White), pink = Brightness(NoiseColor.Pink), brown = Brightness(NoiseColor.Brown);
        Assert.True(white > 1.5f * pink, $"white {white}, pink {pink}");
        Assert.True(pink > 1.5f * brown, $"pink {pink}, brown {brown}");
    }

    [Fact]
    public void Unit_draws_stay_in_zero_to_one_and_ranges_in_their_bounds()
    {
        var noise = new NoiseSource(0);
        for (int i = 0; i < 10000; i++)
        {
            // The upper limit is a float just below 1, so a draw of exactly 1 fails. Code that
            // scales a draw to an array index relies on that.
            Assert.InRange(noise.NextUnit(), 0f, 0.9999999f);
            Assert.InRange(noise.Range(-3f, 2f), -3f, 2f);
        }
    }
}
