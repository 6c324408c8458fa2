/*
 * Checks the basic operations on sample buffers: adding with gain and offset, wrapping,
 * normalising, removing the mean, fading and soft clipping. All but the clipper write into the
 * array they are given, so each test builds a small one and compares it afterwards. Values are
 * chosen so that the results can be worked out by hand.
 */
using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Platform.Tests.Audio;

public class MixTests
{
    [Theory]
    [InlineData(0, new[] { 2f, 4f, 6f, 0f, 0f, 0f })]
    [InlineData(4, new[] { 0f, 0f, 0f, 0f, 2f, 4f })]
    [InlineData(-1, new[] { 4f, 6f, 0f, 0f, 0f, 0f })]
    [InlineData(9, new[] { 0f, 0f, 0f, 0f, 0f, 0f })]
    public void Add_places_scaled_samples_and_cuts_at_the_edges(int offset, float[] expected)
    {
        var dst = new float[6];
        // With offset 4 only two of the three samples fit, and with -1 the first one is dropped.
        // Offset 9 lies past the end and changes nothing.
        Mix.Add(dst, [1f, 2f, 3f], 2f, offset);
        Assert.Equal(expected, dst);
    }

    [Fact]
    public void Add_wrapped_carries_the_overrun_to_the_start_even_more_than_once_round()
    {
        var dst = new float[4];
        // Six samples from index 3 land on 3, 0, 1, 2, 3, 0, so indices 3 and 0 are hit twice.
        Mix.AddWrapped(dst, [1f, 1f, 1f, 1f, 1f, 1f], 3);
        Assert.Equal([2f, 1f, 1f, 2f], dst);
        var longer = new float[3];
        // A negative offset wraps as well: the first sample lands on index 2. Index 0 then gets (2
        // + 5) × 0.5 = 3.5.
        Mix.AddWrapped(longer, new float[] { 1f, 2f, 3f, 4f, 5f, 6f, 7f }, -1, 0.5f);
        Assert.Equal([3.5f, 4.5f, 6f], longer);
    }

    [Fact]
    public void Vectorised_add_matches_plain_sums_on_odd_lengths()
    {
        // 37 is no multiple of a vector's width, so some samples are left over for the plain loop.
        // The zeros at 0, 1 and 39 show that nothing is written outside the range.
        var src = new float[37];
        for (int i = 0; i < src.Length; i++) src[i] = i * 0.25f;
        var dst = new float[40];
        Mix.Add(dst, src, -2f, 2);
        for (int i = 0; i < dst.Length; i++) Assert.Equal(i >= 2 && i < 39 ? (i - 2) * -0.5f : 0f, dst[i]);
    }

    [Fact]
    public void Normalise_sets_the_peak_and_leaves_silence_alone()
    {
        float[] x = [0.1f, -0.4f, 0.2f];
        Mix.Normalize(x, 0.8f);
        Assert.Equal([0.2f, -0.8f, 0.4f], x);
        var silent = new float[5];
        // The peak is 0 here, and dividing by it would fill the buffer with NaN.
        Mix.Normalize(silent, 0.9f);
        Assert.All(silent, v => Assert.Equal(0f, v));
    }

    [Fact]
    public void Removing_the_mean_leaves_no_dc()
    {
        float[] x = [1f, 2f, 3f, 6f];
        Mix.RemoveMean(x);
        Assert.Equal(0f, Mix.Mean(x), 6);
    }

    [Fact]
    public void Fades_start_and_end_at_silence_and_leave_the_middle()
    {
        var x = new float[100];
        Array.Fill(x, 1f);
        Fades.In(x, 10);
        Fades.Out(x, 20);
        Assert.True(x[0] < 0.05f && x[^1] < 0.05f);
        Assert.Equal(1f, x[50]);
        for (int i = 1; i < 10; i++) Assert.True(x[i] > x[i - 1]);
    }

    [Fact]
    public void The_soft_clipper_is_transparent_when_quiet_monotonic_and_never_past_full_scale()
    {
        Assert.Equal(0.01f, Shaper.SoftClip(0.01f), 4);
        // The lowest value the clipper may give, so the first comparison cannot fail for a valid
        // result.
        float previous = -1f;
        for (float x = -5f; x <= 5f; x += 0.01f)
        {
            float y = Shaper.SoftClip(x);
            Assert.InRange(y, -1f, 1f);
            Assert.True(y >= previous);
            previous = y;
        }
        // Drive is scaled so that a full-scale input still comes out at full scale, whatever the
        // extra gain inside.
        Assert.Equal(1f, Shaper.Drive(1f, 4f), 4);
    }
}
