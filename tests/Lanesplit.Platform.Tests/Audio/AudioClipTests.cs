/*
 * Checks how an audio clip is built from raw samples, at once or as a pending clip filled later,
 * and how it repairs bad input and logs it instead of throwing.
 */
using Lanesplit.Platform.Audio;
using Lanesplit.Platform.Diagnostics;
namespace Lanesplit.Platform.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void Length_is_samples_over_rate()
    {
        var clip = new AudioClip("x", new float[33075], 22050);
        Assert.Equal(1.5f, clip.length, 5);
    }

    [Fact]
    public void Non_finite_samples_become_silence_and_are_logged()
    {
        int before = Log.Count(LogLevel.Warning, "'broken'");
        // NaN and infinity each become 0 in their own place, so the clip keeps its four samples,
        // and the two together give a single warning.
        var clip = new AudioClip("broken", [0.5f, float.NaN, float.PositiveInfinity, -0.25f], 22050);
        Assert.Equal([0.5f, 0f, 0f, -0.25f], clip.samples);
        Assert.Equal(before + 1, Log.Count(LogLevel.Warning, "'broken'"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-44100)]
    public void A_rate_that_is_not_positive_falls_back_to_the_default_with_an_error(int rate)
    {
        int before = Log.Count(LogLevel.Error, "'bad rate'");
        var clip = new AudioClip("bad rate", new float[10], rate);
        Assert.Equal(AudioClip.DEFAULT_SAMPLE_RATE, clip.sampleRate);
        Assert.Equal(before + 1, Log.Count(LogLevel.Error, "'bad rate'"));
    }

    [Fact]
    public void A_pending_clip_is_empty_until_its_samples_come_and_keeps_the_first_ones()
    {
        var clip = AudioClip.Pending("later", 22050);
        Assert.False(clip.isReady);
        Assert.Equal(0f, clip.length);

        clip.Fill([0.5f, float.NaN]);
        // Counted after the first fill, so the one new error can only come from the second fill,
        // which is refused and leaves the first samples in place.
        int before = Log.Count(LogLevel.Error, "'later'");
        clip.Fill([0.25f]);

        Assert.True(clip.isReady);
        Assert.Equal([0.5f, 0f], clip.samples);
        Assert.Equal(before + 1, Log.Count(LogLevel.Error, "'later'"));
    }
}
