using System.Numerics;
using Lanesplit.Game.Controls;
using Lanesplit.Platform.Input;
using Raylib_cs;

namespace Lanesplit.Desktop.Input;

/// <summary>
/// Writes one frame of device input into the engine: the pointer as a touch, held keys (keyboard and
/// gamepad; a key tapped inside one frame reads as held for that frame), and the device tilt from the arrow keys, A/D or the left stick. While the window is not
/// focused everything reads as released, so nothing sticks down after switching windows. A left click
/// shorter than a frame (seen only by <see cref="RawClicks"/>) is a touch held for that one frame.
/// The tilt
/// calibration is the stick's alone: its raw reading is what a calibration measures, and the game's
/// calibrated centre is taken off the stick before it becomes the tilt; the keys need none. A stick
/// pushed well over also holds the left or right key, so it steers the on-screen schemes too.
/// </summary>
sealed class DesktopInput : IDisposable
{
    const int PAD = 0;
    /// <summary>Stick travel that counts as resting.</summary>
    const float STICK_DEAD_ZONE = 0.15f;
    /// <summary>Stick travel that holds the left or right key.</summary>
    const float STICK_AS_KEY = 0.5f;
    /// <summary>Gravity straight through the screen: a phone held level.</summary>
    const float RESTING_Z = -1f;

    readonly PointerTouch pointer = new();
    readonly RawClicks rawClicks = new();
    readonly KeyboardTilt keyboardTilt = new();
    readonly bool[] held = new bool[Enum.GetValues<Key>().Length];

    public void Poll(InputState input, KeyPresses keys, float dt, bool focused)
    {
        input.screenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (!focused)
        {
            Release(input);
            return;
        }
        rawClicks.Read();
        bool onScreen = Raylib.IsCursorOnScreen();
        input.pointerPosition = onScreen ? Raylib.GetMousePosition() : null;
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool quickClick = !down && !Raylib.IsMouseButtonReleased(MouseButton.Left) && onScreen && rawClicks.presses > 0;
        var touch = pointer.Next(down || quickClick, Raylib.GetMousePosition());
        if (touch.HasValue) input.AddTouch(touch.Value);
        input.hostCalibratesTilt = true;
        input.calibrationReading = Raylib.IsGamepadAvailable(PAD) ? Raylib.GetGamepadAxisMovement(PAD, GamepadAxis.LeftX) : null;
        ReadKeys(keys, input);
        for (int i = 1; i < held.Length; i++) input.SetKey((Key)i, held[i]);
        input.SetAcceleration(new Vector3(Tilt(dt, input), 0f, RESTING_Z));
    }

    void ReadKeys(KeyPresses keys, InputState input)
    {
        Array.Clear(held);
        foreach (var (device, game) in KeyBindings.Keyboard)
            if (keys.DownOrTapped(device)) held[(int)game] = true;
        if (input.calibrationReading is not { } raw) return;
        foreach (var (button, game) in KeyBindings.Gamepad)
            if (Raylib.IsGamepadButtonDown(PAD, button)) held[(int)game] = true;
        float stick = raw - input.tiltCentre;
        if (stick < -STICK_AS_KEY) held[(int)Key.Left] = true;
        else if (stick > STICK_AS_KEY) held[(int)Key.Right] = true;
    }

    float Tilt(float dt, InputState input)
    {
        bool left = Held(KeyMap.SteerLeft);
        bool right = Held(KeyMap.SteerRight);
        float keys = keyboardTilt.Step(left, right, dt);
        if (input.calibrationReading is not { } raw) return keys;
        float stick = raw - input.tiltCentre;
        return Math.Abs(stick) > STICK_DEAD_ZONE ? stick * KeyboardTilt.TILT : keys;
    }

    bool Held(Key[] keys)
    {
        foreach (var k in keys)
            if (held[(int)k]) return true;
        return false;
    }

    public void Dispose() => rawClicks.Dispose();

    void Release(InputState input)
    {
        rawClicks.Read(); // presses while away do not count later
        var cancel = pointer.Cancel();
        if (cancel.HasValue) input.AddTouch(cancel.Value);
        input.pointerPosition = null;
        for (int i = 1; i < held.Length; i++) input.SetKey((Key)i, false);
        keyboardTilt.Reset();
        input.SetAcceleration(new Vector3(0f, 0f, RESTING_Z));
    }
}
