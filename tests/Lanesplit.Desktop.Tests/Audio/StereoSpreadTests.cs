/*
 * Checks the pan gains against an equal-power law, where left² + right² stays 2, and then an
 * interleaved buffer spread with such gains.
 */
using Lanesplit.Desktop.Audio;

namespace Lanesplit.Desktop.Tests.Audio;

/// <summary>A voice's mono buffer spread over the two channels by its pan.</summary>
public sealed class StereoSpreadTests
{
    /// <summary>
    /// Pan 0.5 gives √2·cos 67.5° = 0.5412 and √2·sin 67.5° = 1.3066. A pan of 7 gives the same
    /// gains as 1, and NaN the same as the centre.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(1f, 0f, 1.4142f)]
    [InlineData(-1f, 1.4142f, 0f)]
    [InlineData(0.5f, 0.5412f, 1.3066f)]
    [InlineData(7f, 0f, 1.4142f)]
    [InlineData(float.NaN, 1f, 1f)]
    public void A_pan_shares_the_sound_between_the_sides_at_equal_power(float pan, float left, float right)
    {
        var (l, r) = StereoSpread.Gains(pan);
        Assert.Equal(left, l, 3);
        Assert.Equal(right, r, 3);
        Assert.Equal(2f, l * l + r * r, 3);
    }

    [Fact]
    public void The_buffer_is_interleaved_left_then_right()
    {
        var stereo = new float[6];
        StereoSpread.Spread([1f, -0.5f, 0.25f], stereo, 1f);
        Assert.Equal(new[] { 0f, 1.4142f, 0f, -0.7071f, 0f, 0.3536f }, stereo.Select(x => MathF.Round(x, 4)).ToArray());
    }
}
