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
        for (int i = 0; i < tapped.Count; i++) pendingHeld[(int)tapped[i]] = false;
        tapped.Clear();
        acceleration = pendingAcceleration;
        stick = pendingStick;
    }
}
