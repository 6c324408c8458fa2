/*
 * Follows touch steering from the finger to the bike. A finger on a zone sets a target,
 * LerpButtonInputs ramps buttonAcceleration towards it, and input.side then eases after that
 * value. ButtonRampTests starts the ramp directly, while the classes built on TouchZoneFixture lay
 * out three zones and feed touches to a ButtonHandler, one class for each pair of steering and
 * acceleration settings. Together they show under which settings the zones steer.
 */
using System.Numerics;
using Lanesplit.Game.Controls;
using Lanesplit.Platform.Input;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Controls;

public class ButtonRampTests() : InputFixture(steering: 1)
{
    [Theory]
    // scheme → frames to reach the target, the frame it starts in included (0.05 s in the touch
    // schemes, 0.1 s under tilt)
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(0, 6)]
    public void ARampReachesItsTargetInTime(int steering, int frames)
    {
        gm.isGameStart = false; // the input manager's own steering stays out of it
        gm.currentSteering = steering;
        input.StartRoutine(input.LerpButtonInputs(-1f));
        // The starting frame counts as the first, so this stops one frame short of the target.
        // With 3 frames it steps once, finds the ramp unfinished, and the next step must complete
        // it.
        game.Step(frames - 2);
        Assert.True(input.buttonAcceleration > -1f);
        game.Step();
        Assert.Equal(-1f, input.buttonAcceleration);
    }

    [Fact]
    public void In_the_touch_schemes_the_steering_follows_the_ramped_target()
    {
        input.StartRoutine(input.LerpButtonInputs(1f));
        // Sixty frames cover the short ramp and the slower easing of the side behind it. The way
        // back can be compared exactly because the steering snaps to zero.
        game.Step(60);
        Assert.Equal(1f, input.side, 3);
        input.StartRoutine(input.LerpButtonInputs(0f));
        game.Step(30);
        Assert.Equal(0f, input.side);
    }
}

/// <summary>Fingers on the ride screen's steering zones, read by the multi-touch handler.</summary>
public abstract class TouchZoneFixture : InputFixture
{
    /// <summary>
    /// Zone centres on the canvas. With widgets 200 wide, the left zone spans x from -550 to -350
    /// and the right one from -250 to -50, so no touch at a centre can hit two zones.
    /// </summary>
    static readonly Vector2 LEFT_ZONE = new(-450f, -200f);
    static readonly Vector2 RIGHT_ZONE = new(-150f, -200f);
    static readonly Vector2 SPEED_ZONE = new(450f, -200f);
    readonly UIRoot canvas;

    protected TouchZoneFixture(int steering, int acceleration) : base(steering, acceleration)
    {
        canvas = UIRoot.Create("Controls");
        Zone("LeftSide", LEFT_ZONE);
        Zone("RightSide", RIGHT_ZONE);
        Zone("Speed", SPEED_ZONE);
        // The handler receives the camera of the same canvas that Fingers uses to convert
        // positions, so touches and zones agree on the screen.
        new SceneNode("Touch").AddComponent<ButtonHandler>().uiCam = canvas.GetComponent<UICamera>();
        game.Step();
    }

    void Zone(string tag, Vector2 at)
    {
        var zone = canvas.node.AddChild(tag);
        zone.tag = tag;
        zone.localPosition = new Vector3(at, 0f);
        var widget = zone.AddComponent<UIWidget>();
        widget.size = new Vector2(200f, 200f);
        widget.hitArea = true;
    }

    /// <summary>
    /// Touches are added again before each frame with the same phase, so a held finger is one that
    /// keeps being passed in. Stepping the game without this call stands for no fingers at all.
    /// </summary>
    protected void Fingers(int frames, params (int id, TouchPhase phase, string zone)[] touches)
    {
        for (int f = 0; f < frames; f++)
        {
            foreach (var (id, phase, zone) in touches)
                game.engine.input.AddTouch(new Touch(id, phase, canvas.CanvasToScreen(At(zone))));
            game.Step();
        }
    }

    /// <summary>
    /// Any name other than the two steering zones lands on the speed zone, so a misspelt one does
    /// not raise an error.
    /// </summary>
    static Vector2 At(string zone) => zone switch
    {
        "LeftSide" => LEFT_ZONE,
        "RightSide" => RIGHT_ZONE,
        _ => SPEED_ZONE,
    };
}

public class ManualTouchTests() : TouchZoneFixture(steering: 1, acceleration: 1)
{
    [Fact]
    public void Holding_speed_with_one_finger_and_sliding_another_on_left_side_steers_left()
    {
        Fingers(6, (1, TouchPhase.Stationary, "Speed"), (2, TouchPhase.Moved, "LeftSide"));
        Assert.Equal(-1f, input.buttonAcceleration);
        // The target has reached -1, but the side lags behind it, so only a clear lean to the left
        // is required.
        Assert.True(input.side < -0.3f);
    }

    [Fact]
    public void With_all_fingers_lifted_the_target_is_back_at_zero_within_five_hundredths()
    {
        Fingers(6, (2, TouchPhase.Began, "RightSide"));
        Assert.Equal(1f, input.buttonAcceleration);
        Fingers(1, (2, TouchPhase.Ended, "RightSide"));
        // Three frames are the 0.05 seconds that the ramp takes in this scheme.
        game.Step(3);
        Assert.Equal(0f, input.buttonAcceleration);
    }

    [Fact]
    public void A_finger_on_any_other_zone_steers_straight()
    {
        // The target is first driven to the left, so the zero below shows that the other zone
        // brought it back and not that it never moved.
        Fingers(6, (2, TouchPhase.Moved, "LeftSide"));
        Fingers(4, (2, TouchPhase.Moved, "Speed"));
        Assert.Equal(0f, input.buttonAcceleration);
    }
}

public class AnalogTouchTests() : TouchZoneFixture(steering: 2, acceleration: 0)
{
    [Fact]
    public void A_steering_zone_steers_that_way()
    {
        Fingers(6, (1, TouchPhase.Began, "RightSide"));
        Assert.Equal(1f, input.buttonAcceleration);
    }
}

/// <summary>
/// Steering scheme 1 uses the zones only with manual acceleration; here acceleration is 0 and the
/// target must stay where it began.
/// </summary>
public class AutoTouchTests() : TouchZoneFixture(steering: 1, acceleration: 0)
{
    [Fact]
    public void The_zones_do_nothing_the_ride_screens_steering_buttons_steer_instead()
    {
        Fingers(6, (1, TouchPhase.Began, "LeftSide"));
        Assert.Equal(0f, input.buttonAcceleration);
    }
}

/// <summary>
/// Acceleration is manual here, so it is the tilt scheme alone that switches the zones off. Even
/// the first part of a ramp would move the target off zero.
/// </summary>
public class TiltTouchTests() : TouchZoneFixture(steering: 0, acceleration: 1)
{
    [Fact]
    public void The_zones_do_nothing_under_tilt()
    {
        Fingers(6, (1, TouchPhase.Began, "LeftSide"));
        Assert.Equal(0f, input.buttonAcceleration);
    }
}
