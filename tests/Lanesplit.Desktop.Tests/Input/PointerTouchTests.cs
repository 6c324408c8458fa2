/*
 * Drives PointerTouch frame by frame with a button state and a position, and checks the single
 * touch it reports. The object remembers the previous frame, so the order of the Next and Cancel
 * calls decides each phase. A null touch means that nothing is held.
 */
using System.Numerics;
using Lanesplit.Desktop.Input;
using Lanesplit.Platform.Input;

namespace Lanesplit.Desktop.Tests.Input;

/// <summary>The mouse (or a touch screen) reads as finger 0 with the phases a finger has.</summary>
public sealed class PointerTouchTests
{
    static readonly Vector2 A = new(100f, 200f);
    static readonly Vector2 B = new(130f, 210f);

    [Fact]
    public void A_press_drag_hold_and_release_go_through_every_phase()
    {
        var pointer = new PointerTouch();
        (bool down, Vector2 at)[] frames = [(false, A), (true, A), (true, B), (true, B), (false, B), (false, B)];
        // Position B on two held frames running turns Moved into Stationary; the release gives one
        // Ended, and the frame after it gives null.
        TouchPhase?[] expected = [null, TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended, null];

        // ToArray runs Next once per frame, in order, on the same pointer.
        var phases = frames.Select(f => pointer.Next(f.down, f.at)?.phase).ToArray();

        Assert.Equal(expected, phases);
    }

    [Fact]
    public void A_touch_is_finger_zero_at_the_pointer_position()
    {
        var touch = new PointerTouch().Next(true, B);

        Assert.Equal(new Touch(PointerTouch.FINGER_ID, TouchPhase.Began, B), touch);
    }

    [Fact]
    public void Losing_the_focus_with_the_button_held_cancels_the_touch_once()
    {
        var pointer = new PointerTouch();
        pointer.Next(true, A);

        Assert.Equal(TouchPhase.Canceled, pointer.Cancel()?.phase);
        Assert.Null(pointer.Cancel());
        // The button is still down here, yet a cancelled touch starts over with Began instead of
        // carrying on.
        Assert.Equal(TouchPhase.Began, pointer.Next(true, A)?.phase);
    }

    [Fact]
    public void Cancelling_with_nothing_held_gives_no_touch()
    {
        Assert.Null(new PointerTouch().Cancel());
    }
}
