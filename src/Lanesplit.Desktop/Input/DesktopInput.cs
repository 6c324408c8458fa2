using System.Numerics;
using Lanesplit.Game.Controls;
using Lanesplit.Platform.Input;
using Raylib_cs;

namespace Lanesplit.Desktop.Input;

/// <summary>
/// Writes one frame of device input into the engine: the pointer as a touch, held keys (keyboard and
/// gamepad; a key tapped inside one frame reads as held for that frame) and the left stick's sideways
/// travel (a stick pushed well over also holds the steer actions, whatever they are bound to); the game eases key and stick steering itself, and a desktop has no tilt, so the device reads
/// as held level. While the window is not focused everything reads as released, so nothing sticks down
/// after switching windows. A left click shorter than a frame (seen only by <see cref="RawClicks"/>) is a
/// touch held for that one frame. The stick's calibration is its own: its raw reading is what a
/// calibration measures, and the calibrated centre is taken off the stick before the game reads it. A
/// stick pushed well over also holds the left or right key, so it steers the on-screen schemes too, and
/// pushed well up or down the up or down key, so it moves the menus' highlight as the d-pad does.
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
    readonly bool[] held = new bool[Enum.GetValues<Key>().Length];

    public void Poll(InputState input, KeyPresses keys, bool focused)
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
        input.SetAcceleration(new Vector3(0f, 0f, RESTING_Z));
        input.SetStick(Stick(input));
    }

    void ReadKeys(KeyPresses keys, InputState input)
    {
        Array.Clear(held);
        foreach (var (device, game) in KeyBindings.Keyboard)
            if (keys.DownOrTapped(device)) held[(int)game] = true;
        if (input.calibrationReading is not { } raw) return;
        foreach (var (button, game) in KeyBindings.Gamepad)
            if (Raylib.IsGamepadButtonDown(PAD, button)) held[(int)game] = true;
        foreach (var (button, game) in KeyBindings.GamepadMenu)
            if (Raylib.IsGamepadButtonDown(PAD, button)) held[(int)game] = true;
        float stick = raw - input.tiltCentre;
        if (stick < -STICK_AS_KEY) held[(int)Key.Left] = true;
        else if (stick > STICK_AS_KEY) held[(int)Key.Right] = true;
        float up = -Raylib.GetGamepadAxisMovement(PAD, GamepadAxis.LeftY); // the pad's y runs down
        if (up > STICK_AS_KEY) held[(int)Key.Up] = true;
        else if (up < -STICK_AS_KEY) held[(int)Key.Down] = true;
        input.HoldAction((int)RideAction.SteerLeft, stick < -STICK_AS_KEY);
        input.HoldAction((int)RideAction.SteerRight, stick > STICK_AS_KEY);
    }


    /// <summary>The stick off its calibrated centre and past its dead zone, rescaled so the travel beyond it runs 0 to 1.</summary>
    static float Stick(InputState input)
    {
        if (input.calibrationReading is not { } raw) return 0f;
        float x = raw - input.tiltCentre;
        if (MathF.Abs(x) <= STICK_DEAD_ZONE) return 0f;
        return MathF.Sign(x) * (MathF.Abs(x) - STICK_DEAD_ZONE) / (1f - STICK_DEAD_ZONE);
    }

    public void Dispose() => rawClicks.Dispose();

    void Release(InputState input)
    {
        rawClicks.Read(); // presses while away do not count later
        var cancel = pointer.Cancel();
        if (cancel.HasValue) input.AddTouch(cancel.Value);
        input.pointerPosition = null;
        for (int i = 1; i < held.Length; i++) input.SetKey((Key)i, false);
        input.SetAcceleration(new Vector3(0f, 0f, RESTING_Z));
        input.SetStick(0f);
    }
}
