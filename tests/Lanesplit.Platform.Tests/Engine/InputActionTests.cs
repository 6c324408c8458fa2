/*
 * Binds keys to actions, changes key state, steps the engine and then reads the actions back. The
 * position of an inner array in BindActions is the action's number, and its keys are alternatives.
 * xUnit builds a new instance for each test, so bindings and held keys do not carry over.
 */
using Lanesplit.Platform.Input;

namespace Lanesplit.Platform.Tests.Engine;

/// <summary>Actions as the frame publishes them: held while any of their keys is, down and up once per change.</summary>
public sealed class InputActionTests
{
    readonly Platform.Engine engine = new(new EngineOptions());
    InputState input => engine.input;

    [Fact]
    public void An_action_goes_down_with_the_first_of_its_keys_and_up_with_the_last()
    {
        input.BindActions([[Key.Left, Key.A], [Key.Space]]);
        (bool held, bool down, bool up) Step()
        {
            engine.Step(1f / 60f);
            return (input.GetAction(0), input.GetActionDown(0), input.GetActionUp(0));
        }
        input.SetKey(Key.Left, true);
        Assert.Equal((true, true, false), Step());
        input.SetKey(Key.A, true);
        Assert.Equal((true, false, false), Step());
        input.SetKey(Key.Left, false);
        Assert.Equal((true, false, false), Step());
        input.SetKey(Key.A, false);
        Assert.Equal((false, false, true), Step());
        Assert.False(input.GetAction(1));
    }

    [Fact]
    public void A_new_binding_counts_from_the_next_frame_and_a_tap_holds_for_one_frame()
    {
        input.BindActions([[Key.Left]]);
        input.SetKey(Key.J, true);
        engine.Step(1f / 60f);
        Assert.False(input.GetAction(0));
        // J is already held when it is bound, yet the action still reports going down on the next
        // frame.
        input.BindActions([[Key.J]]);
        engine.Step(1f / 60f);
        Assert.True(input.GetActionDown(0));
        input.SetKey(Key.J, false);
        // This step lets the action be released first, so the tap counts as a new press.
        engine.Step(1f / 60f);
        input.TapKey(Key.J);
        engine.Step(1f / 60f);
        Assert.True(input.GetActionDown(0));
        engine.Step(1f / 60f);
        Assert.True(input.GetActionUp(0));
    }

    [Fact]
    public void The_host_holds_an_action_for_one_frame_whatever_its_keys_and_unknown_actions_read_as_released()
    {
        input.BindActions([[Key.Left]]);
        input.HoldAction(0, true);
        // Only action 0 is bound; holding or reading a number outside the bindings must neither
        // throw nor read as held.
        input.HoldAction(5, true);
        engine.Step(1f / 60f);
        Assert.True(input.GetAction(0));
        Assert.False(input.GetAction(5));
        Assert.False(input.GetAction(-1));
        engine.Step(1f / 60f);
        Assert.True(input.GetActionUp(0)); // not asked again: let go
    }
}
