/*
 * Measures how far the bike travels sideways for a given time on a key or stick. Hold and
 * HoldStick fix the speed, apply the input for some frames, release it and wait a second before
 * measuring, so the result includes the drift after release. The tests then check that distance
 * against a range.
 */
using Lanesplit.Game.Tests.Bike;
using Lanesplit.Platform.Input;
using Xunit.Abstractions;

namespace Lanesplit.Game.Tests.Controls;

/// <summary>
/// Keyboard and stick steering at 60 frames a second: a key held 100 ms nudges the bike, a third of a
/// second moves it about one lane, and once let go the bike settles on the line it reached.
/// </summary>
public class KeySteeringTests : RideFixture
{
    readonly ITestOutputHelper output;

    public KeySteeringTests(ITestOutputHelper output) : base(mode: 1)
    {
        this.output = output;
        input.enabled = true;
        Go();
        game.Step();
    }

    [Theory]
    [InlineData(Key.Right, 0.6f)]
    [InlineData(Key.Left, 1.5f)]
    [InlineData(Key.D, 3f)]
    [InlineData(Key.A, 4f)]
    public void A_tap_of_a_tenth_of_a_second_moves_the_bike_less_than_a_unit_and_a_half(Key key, float speed)
    {
        // Six frames at 60 a second make the 100 ms. Left keys give a negative distance, so the
        // range below is checked on its size.
        float moved = Hold(key, frames: 6, speed);
        output.WriteLine($"{key} 100 ms at {speed * 100} km/h: {moved:0.00}");
        Assert.InRange(MathF.Abs(moved), 0.3f, 1.5f);
    }

    [Theory]
    [InlineData(Key.Right, 0.6f)]
    [InlineData(Key.Left, 1.5f)]
    [InlineData(Key.Right, 3f)]
    [InlineData(Key.Left, 4f)]
    public void A_third_of_a_second_moves_the_bike_about_one_lane_and_it_settles_there(Key key, float speed)
    {
        float moved = Hold(key, frames: 20, speed);
        output.WriteLine($"{key} 333 ms at {speed * 100} km/h: {moved:0.00}");
        Assert.InRange(MathF.Abs(moved), 3.3f, 4.7f);
        Assert.Equal(key == Key.Right ? 1f : -1f, MathF.Sign(moved));
        // Hold has already waited a second after the release, so this further second may shift the
        // bike by no more than 0.05.
        float settled = bike.position.X;
        game.StepSeconds(1f);
        Assert.Equal(settled, bike.position.X, 0.05f);
    }

    [Fact]
    public void A_stick_steers_in_proportion_to_its_travel()
    {
        float half = HoldStick(0.5f, frames: 20);
        float full = HoldStick(1f, frames: 20);
        // The band is wide around one half, as the ratio of distances need not match the ratio of
        // stick travel exactly.
        Assert.InRange(half / full, 0.3f, 0.7f);
    }

    float Hold(Key key, int frames, float speed)
    {
        // The speed and its maximum are set alike, so the bike starts at its top speed and has no
        // room below the limit to gain more during the measurement.
        car.forwardSpeed = car.maxForwardSpeed = speed;
        float x = bike.position.X;
        game.engine.input.SetKey(key, true);
        game.Step(frames);
        game.engine.input.SetKey(key, false);
        game.StepSeconds(1f);
        return bike.position.X - x;
    }

    float HoldStick(float travel, int frames)
    {
        car.forwardSpeed = car.maxForwardSpeed = 1.5f;
        // Both stick runs start from the same x, so their distances can be compared. The frame
        // stepped before x is read keeps any reaction to the jump out of the result.
        bike.position = bike.position with { X = -5f };
        game.Step();
        float x = bike.position.X;
        game.engine.input.SetStick(travel);
        game.Step(frames);
        game.engine.input.SetStick(0f);
        game.StepSeconds(1f);
        return bike.position.X - x;
    }
}
