/*
 * Covers steering by tilt and the easing of a held input. TiltTests sets a sideways acceleration
 * and steps whole frames until input.side has settled; GetInputTests uses another scheme and calls
 * GetInput directly, one call for each easing step, to compare exact values.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.UI;

namespace Lanesplit.Game.Tests.Controls;

public class TiltTests() : InputFixture(steering: 0)
{
    /// <summary>
    /// Steps 180 frames, three seconds, so that the easing has run out and the settled value is
    /// read.
    /// </summary>
    float SideAfterHolding(float x)
    {
        Tilt(x);
        game.Step(180);
        return input.side;
    }

    [Theory]
    // sideways acceleration x → where the steering settles; level is the centre, 0.05 the dead zone,
    // and right tilt steers harder (3.5) than left (3)
    [InlineData(0.04f, 0f)]
    [InlineData(-0.05f, 0f)]
    [InlineData(0.3f, 1.05f)]
    [InlineData(-0.3f, -0.9f)]
    public void Uncalibrated(float x, float side)
    {
        // For example, 0.3 * 3.5 gives 1.05 and -0.3 * 3 gives -0.9, so the result is not capped
        // at 1. A tilt of exactly 0.05 still counts as level.
        Assert.Equal(side, SideAfterHolding(x), 3);
    }

    [Theory]
    // calibrated centre, x → steering: the centre the device was held at rides straight
    [InlineData(0.2f, 0.2f, 0f)]
    [InlineData(0.2f, 0.24f, 0f)]
    [InlineData(0.2f, 0.5f, 1.05f)]
    [InlineData(0.2f, 0.1f, -0.3f)]
    [InlineData(-0.2f, -0.2f, 0f)]
    [InlineData(-0.2f, 0f, 0.7f)]
    [InlineData(-0.2f, -0.5f, -0.9f)]
    [InlineData(0f, 0f, 0f)]
    public void Calibrated(float centre, float x, float side)
    {
        UIManager.Instance!.isCalibrate = true;
        Constants.CALIBRATE_ACCELERATION_VALUE = centre;
        // The tilt is measured from the centre: 0.5 held around 0.2 is 0.3 to the right and gives
        // 1.05, while 0 around -0.2 gives 0.2 * 3.5 = 0.7.
        Assert.Equal(side, SideAfterHolding(x), 3);
    }

    [Fact]
    public void Back_in_the_dead_zone_the_steering_eases_to_straight_and_snaps()
    {
        SideAfterHolding(0.3f);
        Tilt(0f);
        game.Step();
        Assert.True(input.side > 0f && input.side < 1.05f);
        game.Step(19);
        // Easing by a fraction of the rest would only approach zero, so the exact comparison
        // proves the snap.
        Assert.Equal(0f, input.side);
    }

    [Fact]
    public void Paused_or_not_started_the_steering_keeps_its_value()
    {
        float held = SideAfterHolding(0.3f);
        // Only the pause flag changes here; the ride stays started. The opposite tilt would pull
        // the steering over if it were still read.
        gm.isGamePause = true;
        Tilt(-0.5f);
        game.Step(30);
        Assert.Equal(held, input.side);
    }
}

public class GetInputTests() : InputFixture(steering: 1)
{
    [Fact]
    public void A_held_input_bites_gently_at_first_and_firmly_from_the_fifth_frame()
    {
        // A call without input first makes the following one count as the start of a hold. The
        // rate then grows by 3 per call up to 15: at 60 frames a second the side goes from 0 to
        // 0.05, then to 0.05 + 0.95 * 0.1 = 0.145.
        input.GetInput(0f);
        float[] rates = [3f, 6f, 9f, 12f, 15f, 15f];
        float side = 0f;
        foreach (float rate in rates)
        {
            input.GetInput(1f);
            side += (1f - side) * rate * DT;
            Assert.Equal(side, input.side, 5);
        }
    }

    [Fact]
    public void Without_input_the_steering_returns_and_snaps_to_zero_inside_five_hundredths()
    {
        // One step at rate 10 takes 0.055 to about 0.046, which is inside 0.05 and becomes zero;
        // 0.5 only drops to about 0.417.
        input.side = 0.055f;
        input.GetInput(0f);
        Assert.Equal(0f, input.side);
        input.side = 0.5f;
        input.GetInput(0f);
        Assert.Equal(0.5f - 0.5f * 10f * DT, input.side, 5);
    }
}
