/*
 * Checks that each finger holds its own button, with allowMultiTouch on and off. The constructor
 * places two buttons far apart and watches both before any touch, so the log holds their events in
 * order. Touches are queued under a finger number and take effect at the next ui.Step().
 */
using System.Numerics;
using Lanesplit.Platform.Input;
using Lanesplit.Platform.UI;

namespace Lanesplit.Platform.Tests.UI;

public class MultiTouchTests
{
    readonly UIScene ui = new();
    readonly UIButton speed;
    readonly UIButton brake;
    readonly ButtonLog log = new();
    static readonly Vector2 SPEED_AT = new(400f, -200f);
    static readonly Vector2 BRAKE_AT = new(-400f, -200f);

    public MultiTouchTests()
    {
        speed = ui.Button("Speed", SPEED_AT);
        brake = ui.Button("Brake", BRAKE_AT);
        log.Watch(speed).Watch(brake);
    }

    /// <summary>
    /// Finger 1 is queued first, which makes Speed the button that is held when multi-touch is off.
    /// </summary>
    void BothFingersDownInOneFrame()
    {
        ui.Touch(1, TouchPhase.Began, SPEED_AT);
        ui.Touch(2, TouchPhase.Began, BRAKE_AT);
        ui.Step();
    }

    [Fact]
    public void On_two_fingers_hold_two_buttons_and_each_lift_clicks_its_own()
    {
        ui.camera.allowMultiTouch = true;
        BothFingersDownInOneFrame();
        Assert.Equal(UIButtonState.Pressed, speed.state);
        Assert.Equal(UIButtonState.Pressed, brake.state);

        // Lifted in the opposite order to the presses, so a click must be matched by finger and
        // not by age.
        ui.Touch(2, TouchPhase.Ended, BRAKE_AT);
        ui.Step();
        Assert.Equal(UIButtonState.Pressed, speed.state);
        ui.Touch(1, TouchPhase.Ended, SPEED_AT);
        ui.Step();

        Assert.Equal(new[]
        {
            "Speed press (Speed)", "Brake press (Brake)",
            "Brake release", "Brake click (Brake)",
            "Speed release", "Speed click (Speed)",
        }, log.events);
    }

    [Fact]
    public void Off_only_the_first_finger_is_routed_until_it_lifts()
    {
        ui.camera.allowMultiTouch = false;
        BothFingersDownInOneFrame();
        // Finger 2 was not routed when it came down, so its lift adds nothing to the log.
        ui.Touch(2, TouchPhase.Ended, BRAKE_AT);
        ui.Step();
        Assert.Equal(new[] { "Speed press (Speed)" }, log.events);

        ui.Touch(1, TouchPhase.Ended, SPEED_AT);
        ui.Step();
        // With the first finger gone, a new one is routed again.
        ui.Tap(BRAKE_AT, finger: 3);

        Assert.Equal(new[]
        {
            "Speed press (Speed)", "Speed release", "Speed click (Speed)",
            "Brake press (Brake)", "Brake release", "Brake click (Brake)",
        }, log.events);
    }

    [Fact]
    public void A_finger_that_starts_again_without_ending_releases_what_it_held()
    {
        ui.Touch(1, TouchPhase.Began, SPEED_AT);
        ui.Step();
        // The old button is released without a click, and before the new one is pressed.
        ui.Touch(1, TouchPhase.Began, BRAKE_AT);
        ui.Step();

        Assert.Equal(new[] { "Speed press (Speed)", "Speed release", "Brake press (Brake)" }, log.events);
    }

    [Fact]
    public void Hiding_the_canvas_releases_held_buttons()
    {
        ui.camera.allowMultiTouch = true;
        BothFingersDownInOneFrame();

        // No step follows, so hiding itself must let both fingers go. The order of the two
        // releases is left open.
        ui.canvas.SetActive(false);

        Assert.Equal(0, ui.camera.heldFingerCount);
        Assert.Contains("Speed release", log.events);
        Assert.Contains("Brake release", log.events);
    }
}
