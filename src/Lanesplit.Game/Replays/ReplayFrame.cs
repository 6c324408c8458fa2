using System.Numerics;
using Lanesplit.Platform.Input;

namespace Lanesplit.Game.Replays;

/// <summary>What went into one frame of a ride: its frame time and the input the engine published.</summary>
public sealed record ReplayFrame
{
    public float delta;
    public int actions;
    public Touch[] touches = [];
    public Vector3 tilt;
    public float stick;
    public Vector2? pointer;
    public Vector2 screen;

    /// <summary>The frame the engine is stepping now, as it was published.</summary>
    public static ReplayFrame Of(float delta, InputState input)
    {
        var touches = input.touchCount == 0 ? [] : new Touch[input.touchCount];
        for (int i = 0; i < touches.Length; i++) touches[i] = input.GetTouch(i);
        return new ReplayFrame
        {
            delta = delta, actions = ReplayActions.Held(input), touches = touches, tilt = input.acceleration,
            stick = input.stick, pointer = input.pointerPosition, screen = input.screenSize,
        };
    }

    /// <summary>Hands the frame's input to the engine as its host would, for the next step.</summary>
    public void Feed(InputState input)
    {
        ReplayActions.Apply(input, actions);
        foreach (var t in touches) input.AddTouch(t);
        input.SetAcceleration(tilt);
        input.SetStick(stick);
        input.pointerPosition = pointer;
        input.screenSize = screen;
    }
}
