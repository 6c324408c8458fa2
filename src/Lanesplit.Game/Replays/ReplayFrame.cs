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
        var frame = new ReplayFrame();
        frame.Capture(delta, input);
        return frame;
    }

    /// <summary>Takes the published frame into this one, reusing its touch array when the count is the
    /// same, so recording a ride allocates nothing frame by frame.</summary>
    public void Capture(float frameDelta, InputState input)
    {
        if (touches.Length != input.touchCount) touches = input.touchCount == 0 ? [] : new Touch[input.touchCount];
        for (int i = 0; i < touches.Length; i++) touches[i] = input.GetTouch(i);
        delta = frameDelta;
        actions = ReplayActions.Held(input);
        tilt = input.acceleration;
        stick = input.stick;
        pointer = input.pointerPosition;
        screen = input.screenSize;
    }

    /// <summary>Becomes a copy of the other frame (its touches are not compared later, only counted).</summary>
    public void CopyFrom(ReplayFrame other)
    {
        delta = other.delta;
        actions = other.actions;
        tilt = other.tilt;
        stick = other.stick;
        pointer = other.pointer;
        screen = other.screen;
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
