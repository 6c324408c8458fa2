using Lanesplit.Platform.Input;

namespace Lanesplit.Game.Controls;

/// <summary>
/// Which keys do what, in one place: the menu keys and the program's own keys are fixed here (so
/// focus and "back" always work, whatever the ride's bindings), the ride's come from the bindings, and
/// the info panel lists both, so the list of controls stays true as keys are rebound.
/// </summary>
public static class KeyMap
{
    /// <summary>An action, its keys and, for the ride, the gamepad's control for it.</summary>
    public sealed record Entry(string action, Key[] keys, string pad = "");

    public static readonly Key[] Back = [Key.Escape];
    public static readonly Key[] Confirm = [Key.Enter, Key.GamepadA];
    public static readonly Key[] FocusUp = [Key.Up];
    public static readonly Key[] FocusDown = [Key.Down];
    public static readonly Key[] FocusLeft = [Key.Left];
    public static readonly Key[] FocusRight = [Key.Right];
    public static readonly Key[] FocusNext = [Key.Tab];
    public static readonly Key[] GarageLeft = [Key.Left];
    public static readonly Key[] GarageRight = [Key.Right];
    public static readonly Key[] Fullscreen = [Key.F11];
    public static readonly Key[] Screenshot = [Key.F12];
    public static readonly Key[] Stats = [Key.F3];

    /// <summary>The controls as the info panel lists them, the ride's from <paramref name="bindings"/>.</summary>
    public static IReadOnlyList<Entry> Entries(RideBindings bindings)
    {
        var list = new List<Entry>();
        foreach (var action in RideActions.All)
        {
            var pad = bindings[action, RideBindings.PAD_SLOT];
            string padText = pad == Key.None ? "" : NameOf(pad);
            if (action is RideAction.SteerLeft or RideAction.SteerRight) padText = padText.Length > 0 ? padText + ", stick" : "stick";
            list.Add(new Entry(RideActions.NameOf(action), bindings.KeyboardKeysOf(action), padText));
        }
        list.Add(new Entry("Back; pause a ride", Back, "B"));
        list.Add(new Entry("Move the highlight; Left and Right step a slider", [.. FocusUp, .. FocusDown, .. FocusLeft, .. FocusRight, .. FocusNext], "d-pad, stick"));
        list.Add(new Entry("Press the highlighted button", [Key.Enter], "A"));
        list.Add(new Entry("Previous and next bike in the garage", [.. GarageLeft, .. GarageRight], "d-pad"));
        list.Add(new Entry("Full screen", Fullscreen));
        list.Add(new Entry("Screenshot; frame rate and draw calls", [.. Screenshot, .. Stats]));
        return list;
    }

    static readonly Key[] Arrows = [Key.Up, Key.Down, Key.Left, Key.Right];

    /// <summary>"Left / A  (pad D-pad left, stick)": the entry's keys as the info panel lists them.</summary>
    public static string KeysText(Entry entry)
    {
        var text = new System.Text.StringBuilder();
        bool allArrows = Array.TrueForAll(Arrows, entry.keys.Contains); // four names would not fit the column
        if (allArrows) text.Append("Arrows");
        foreach (var key in entry.keys)
        {
            if (allArrows && Array.IndexOf(Arrows, key) >= 0) continue;
            if (text.Length > 0) text.Append(" / ");
            text.Append(NameOf(key));
        }
        if (text.Length == 0) text.Append(NameOf(Key.None));
        if (entry.pad.Length > 0) text.Append("  (pad ").Append(entry.pad).Append(')');
        return text.ToString();
    }

    /// <summary>A key's name on screen.</summary>
    public static string NameOf(Key key) => key switch
    {
        Key.None => "–",
        Key.Escape => "Esc",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.LeftSuper => "Left Super",
        Key.RightSuper => "Right Super",
        Key.KeyboardMenu => "Menu",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.CapsLock => "Caps Lock",
        Key.ScrollLock => "Scroll Lock",
        Key.NumLock => "Num Lock",
        Key.PrintScreen => "Print",
        Key.Apostrophe => "'",
        Key.Comma => ",",
        Key.Minus => "-",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Semicolon => ";",
        Key.Equal => "=",
        Key.LeftBracket => "[",
        Key.Backslash => "\\",
        Key.RightBracket => "]",
        Key.Grave => "`",
        >= Key.Zero and <= Key.Nine => ((int)(key - Key.Zero)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        >= Key.Kp0 and <= Key.Kp9 => "Num " + (int)(key - Key.Kp0),
        Key.KpDecimal => "Num .",
        Key.KpDivide => "Num /",
        Key.KpMultiply => "Num *",
        Key.KpSubtract => "Num -",
        Key.KpAdd => "Num +",
        Key.KpEnter => "Num Enter",
        Key.KpEqual => "Num =",
        Key.PadUp => "D-pad up",
        Key.PadDown => "D-pad down",
        Key.PadLeft => "D-pad left",
        Key.PadRight => "D-pad right",
        Key.PadLeftStick => "Left stick press",
        Key.PadRightStick => "Right stick press",
        _ when key.IsPad() => key.ToString()[3..],
        _ => key.ToString(),
    };
}
