using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Input;
using Raylib_cs;

namespace Lanesplit.Desktop.Input;

/// <summary>
/// Which keyboard keys and gamepad buttons hold which game key. Every game key is bound to the raylib key
/// of the same name; the gamepad gives the pad's usual meanings (A attack and, in the menus, press; B
/// back, X missile, Y horn, the triggers accelerate and brake, the d-pad steers and moves the highlight).
/// </summary>
static class KeyBindings
{
    public static readonly (KeyboardKey device, Key game)[] Keyboard = BuildKeyboard();

    public static readonly (GamepadButton button, Key game)[] Gamepad =
    [
        (GamepadButton.RightFaceDown, Key.Space),
        (GamepadButton.RightFaceDown, Key.GamepadA),
        (GamepadButton.RightFaceRight, Key.Escape),
        (GamepadButton.MiddleRight, Key.Escape),
        (GamepadButton.RightFaceLeft, Key.X),
        (GamepadButton.RightFaceUp, Key.H),
        (GamepadButton.RightTrigger2, Key.Up),
        (GamepadButton.LeftTrigger2, Key.Down),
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
        {
            if (key == Key.None || key.ToString().StartsWith("Gamepad", StringComparison.Ordinal)) continue;
            if (Enum.TryParse<KeyboardKey>(key.ToString(), out var device)) list.Add((device, key));
            else Log.Warning($"Input: no keyboard key named {key}; it can only come from the gamepad.");
        }
        return list.ToArray();
    }
}
