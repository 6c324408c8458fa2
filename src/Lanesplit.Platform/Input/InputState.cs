using System.Numerics;

namespace Lanesplit.Platform.Input;

/// <summary>
/// This frame's input: touches, the device's acceleration vector and keys. A host writes what it saw
/// since the last frame; the engine publishes it at the start of the step.
/// </summary>
public sealed class InputState
{
    readonly List<Touch> pendingTouches = new();
    readonly List<Touch> touches = new();
    readonly bool[] held = new bool[KeyCount];
    readonly bool[] pendingHeld = new bool[KeyCount];
    readonly bool[] down = new bool[KeyCount];
    readonly bool[] up = new bool[KeyCount];
    static readonly int KeyCount = Enum.GetValues<Key>().Length;

    public Vector3 acceleration { get; private set; }
    Vector3 pendingAcceleration;
    /// <summary>A steering stick's sideways travel, −1 (left) to +1 (right), its dead zone already taken out.</summary>
    public float stick { get; private set; }
    float pendingStick;
    public Vector2 screenSize { get; set; } = new(1280, 720);
    /// <summary>Where the mouse hovers in window pixels, held or not; null when there is none.</summary>
    public Vector2? pointerPosition { get; set; }
    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>
    /// The host calibrates the tilt itself, on the one device of its that needs it (the desktop: the
    /// gamepad stick, never the keys), so the game maps the tilt it gets as level-centred.
    /// </summary>
    public bool hostCalibratesTilt { get; set; }
    /// <summary>What a calibration measures when the host calibrates: its device's raw sideways reading; null without one.</summary>
    public float? calibrationReading { get; set; }
    /// <summary>The calibrated centre the game asks a calibrating host to apply (0 when not calibrated).</summary>
    public float tiltCentre { get; set; }
    public int touchCount => touches.Count;
    public Touch GetTouch(int index) => touches[index];

    public bool GetKey(Key k) => held[(int)k];
    public bool GetKeyDown(Key k) => down[(int)k];
    public bool GetKeyUp(Key k) => up[(int)k];
    /// <summary>Some key went down this frame.</summary>
    public bool anyKeyDown { get; private set; }

    // Actions are the game's names for what keys do: each is held while one of its keys is held (or the
    // host holds it), so whatever reads an action never sees which key it was.
    Key[][] actionKeys = [];
    bool[] actionHeld = [], actionDown = [], actionUp = [], pendingAction = [];

    /// <summary>The keys of each action, by action number; replaces the previous binding from the next frame on.</summary>
    public void BindActions(IReadOnlyList<Key[]> keysPerAction)
    {
        var keys = new Key[keysPerAction.Count][];
        for (int i = 0; i < keys.Length; i++) keys[i] = [.. keysPerAction[i]];
        if (keys.Length != actionKeys.Length)
        {
            actionHeld = new bool[keys.Length];
            actionDown = new bool[keys.Length];
            actionUp = new bool[keys.Length];
            pendingAction = new bool[keys.Length];
        }
        actionKeys = keys;
    }

    public bool GetAction(int action) => (uint)action < (uint)actionHeld.Length && actionHeld[action];
    public bool GetActionDown(int action) => (uint)action < (uint)actionDown.Length && actionDown[action];
    public bool GetActionUp(int action) => (uint)action < (uint)actionUp.Length && actionUp[action];

    /// <summary>Host side: hold an action in the coming frame whatever its keys (a stick pushed over steers, a
    /// replay plays its actions); like a tap, it lasts that frame only, so a host that stops asking lets it go.</summary>
    public void HoldAction(int action, bool isHeld)
    {
        if ((uint)action < (uint)pendingAction.Length) pendingAction[action] = isHeld;
    }

    // Host side: what the device reported since the last frame.
    public void AddTouch(Touch t) => pendingTouches.Add(t);
    public void SetKey(Key k, bool isHeld) => pendingHeld[(int)k] = isHeld;
    public void SetAcceleration(Vector3 a) => pendingAcceleration = a;
    public void SetStick(float x) => pendingStick = Math.Clamp(x, -1f, 1f);

    /// <summary>A key press that lasts exactly one frame (tests, scripted riders).</summary>
    public void TapKey(Key k)
    {
        pendingHeld[(int)k] = true;
        tapped.Add(k);
    }

    readonly List<Key> tapped = new();

    internal void BeginFrame()
    {
        touches.Clear();
        touches.AddRange(pendingTouches);
        pendingTouches.Clear();
        anyKeyDown = false;
        for (int i = 0; i < KeyCount; i++)
        {
            down[i] = pendingHeld[i] && !held[i];
            anyKeyDown |= down[i];
            up[i] = !pendingHeld[i] && held[i];
            held[i] = pendingHeld[i];
        }
        PublishActions();
        for (int i = 0; i < tapped.Count; i++) pendingHeld[(int)tapped[i]] = false;
        tapped.Clear();
        acceleration = pendingAcceleration;
        stick = pendingStick;
    }

    void PublishActions()
    {
        for (int a = 0; a < actionKeys.Length; a++)
        {
            bool isHeld = pendingAction[a];
            var keys = actionKeys[a];
            for (int k = 0; k < keys.Length && !isHeld; k++) isHeld = held[(int)keys[k]];
            actionDown[a] = isHeld && !actionHeld[a];
            actionUp[a] = !isHeld && actionHeld[a];
            actionHeld[a] = isHeld;
            pendingAction[a] = false;
        }
    }
}
