/*
 * Steps a KeyboardTilt at 60 frames a second with held or released keys and checks the curve of
 * the lean: its easing, limits and timing.
 */
using Lanesplit.Desktop.Input;

namespace Lanesplit.Desktop.Tests.Input;

/// <summary>Arrow keys lean the "device" like a tilt, easing in and out.</summary>
public sealed class KeyboardTiltTests
{
    const float DT = 1f / 60f;

    /// <summary>
    /// ToArray makes the steps run now; a lazy query whose result is dropped would never move the
    /// tilt. The tilt keeps its state, so a later call carries on from there.
    /// </summary>
    static float[] Run(KeyboardTilt tilt, bool left, bool right, int frames) =>
        Enumerable.Range(0, frames).Select(_ => tilt.Step(left, right, DT)).ToArray();

    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, false, -1)]
    public void Holding_a_key_eases_in_and_settles_at_the_tilt_without_overshoot(bool left, bool right, int sign)
    {
        var values = Run(new KeyboardTilt(), left, right, 90);
        var steps = values.Zip(values.Skip(1), (a, b) => Math.Abs(b - a)).ToArray();

        // The first value is the move away from level, compared with the move from the second
        // frame to the third.
        Assert.True(steps[1] > Math.Abs(values[0]), "the first frame should move least (ease in)");
        Assert.Equal(sign * KeyboardTilt.TILT, values[^1], 3);
        Assert.All(values, v => Assert.True(Math.Abs(v) <= KeyboardTilt.TILT + 1e-4f));
    }

    [Fact]
    public void Letting_go_eases_back_to_level()
    {
        var tilt = new KeyboardTilt();
        Run(tilt, false, true, 90);

        var back = Run(tilt, false, false, 90);

        // Right leans positive, so easing back means falling towards 0 from above.
        Assert.True(back[0] > KeyboardTilt.TILT * 0.8f, "the lean should not snap back");
        Assert.Equal(0f, back[^1], 3);
        Assert.All(back, v => Assert.True(v >= -1e-4f, "no swing past level"));
    }

    [Fact]
    public void Both_keys_at_once_cancel_out()
    {
        Assert.Equal(0f, Run(new KeyboardTilt(), true, true, 30)[^1]);
    }

    [Fact]
    public void About_a_quarter_second_brings_most_of_the_lean()
    {
        // 15 frames at 1/60 s are 0.25 s.
        var values = Run(new KeyboardTilt(), false, true, 15);

        Assert.InRange(values[^1], KeyboardTilt.TILT * 0.8f, KeyboardTilt.TILT);
    }
}
