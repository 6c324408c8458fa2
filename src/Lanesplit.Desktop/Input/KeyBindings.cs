using Lanesplit.Platform.Input;
using Raylib_cs;

namespace Lanesplit.Desktop.Input;

/// <summary>
/// Which keyboard keys and gamepad buttons hold which game key. Every keyboard key is the raylib key of
/// the same name; every pad button is its own game key (the ride's bindings say what it does), and a few
/// also hold the menus' fixed keys (A presses, B and Start back, the d-pad moves), so no binding can take those away.
/// </summary>
static class KeyBindings
{
    public static readonly (KeyboardKey device, Key game)[] Keyboard = BuildKeyboard();

    public static readonly (GamepadButton button, Key game)[] Gamepad =
    [
        (GamepadButton.LeftFaceUp, Key.PadUp),
        (GamepadButton.LeftFaceRight, Key.PadRight),
        (GamepadButton.LeftFaceDown, Key.PadDown),
        (GamepadButton.LeftFaceLeft, Key.PadLeft),
        (GamepadButton.RightFaceUp, Key.PadY),
        (GamepadButton.RightFaceRight, Key.PadB),
        (GamepadButton.RightFaceDown, Key.PadA),
        (GamepadButton.RightFaceLeft, Key.PadX),
        (GamepadButton.LeftTrigger1, Key.PadLB),
        (GamepadButton.LeftTrigger2, Key.PadLT),
        (GamepadButton.RightTrigger1, Key.PadRB),
        (GamepadButton.RightTrigger2, Key.PadRT),
        (GamepadButton.MiddleLeft, Key.PadSelect),
        (GamepadButton.MiddleRight, Key.PadStart),
        (GamepadButton.LeftThumb, Key.PadLeftStick),
        (GamepadButton.RightThumb, Key.PadRightStick),
    ];

    /// <summary>The pad's share of the menu keys.</summary>
    public static readonly (GamepadButton button, Key game)[] GamepadMenu =
    [
        (GamepadButton.RightFaceDown, Key.GamepadA),
        (GamepadButton.RightFaceRight, Key.Escape),
        (GamepadButton.MiddleRight, Key.Escape),
        (GamepadButton.LeftFaceUp, Key.Up),
        (GamepadButton.LeftFaceDown, Key.Down),
        (GamepadButton.LeftFaceLeft, Key.Left),
        (GamepadButton.LeftFaceRight, Key.Right),
    ];

    /// <summary>One of the game keys went down on the keyboard since the last frame (the program's own keys of the key map).</summary>
    public static bool Pressed(KeyPresses presses, Key[] keys)
    {
        foreach (var key in keys)
            foreach (var (device, game) in Keyboard)
                if (game == key && presses.Pressed(device)) return true;
        return false;
    }

    static (KeyboardKey, Key)[] BuildKeyboard()
    {
        var list = new List<(KeyboardKey, Key)>();
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None && !key.IsPad() && Enum.TryParse<KeyboardKey>(key.ToString(), out var device)) list.Add((device, key));
        return list.ToArray();
    }
}
