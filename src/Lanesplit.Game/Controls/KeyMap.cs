using Lanesplit.Platform.Input;

namespace Lanesplit.Game.Controls;

/// <summary>
/// Which keys do what, in one table: the ride keys, the menu keys and the program's own keys read
/// from here, and the info panel lists it, so the list of controls stays true as keys are added.
/// </summary>
public static class KeyMap
{
    /// <summary>An action, its keys and, for the ride, the gamepad's control for it (the desktop binds them).</summary>
    public sealed record Entry(string action, Key[] keys, string pad = "");

    public static readonly Key[] SteerLeft = [Key.Left, Key.A];
    public static readonly Key[] SteerRight = [Key.Right, Key.D];
    public static readonly Key[] Accelerate = [Key.Up, Key.W];
    public static readonly Key[] Brake = [Key.Down, Key.S];
    public static readonly Key[] Horn = [Key.H];
    public static readonly Key[] Attack = [Key.Space];
    public static readonly Key[] Missile = [Key.X];
    public static readonly Key[] Back = [Key.Escape];
    public static readonly Key[] Pause = [Key.P];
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

    public static readonly IReadOnlyList<Entry> Entries =
    [
        new("Steer: a tap nudges, a held key a lane", [.. SteerLeft, .. SteerRight], "stick, d-pad"),
        new("Accelerate (Manual acceleration)", Accelerate, "RT"),
        new("Brake", Brake, "LT"),
        new("Horn and headlamp; siren in the Daily Bonus", Horn, "Y"),
        new("Kick or chain a rival rider", Attack, "A"),
        new("Fire a missile", Missile, "X"),
        new("Back; pause and continue a ride", [.. Back, .. Pause], "Start, B"),
        new("Move the highlight; Left and Right step a slider", [.. FocusUp, .. FocusDown, .. FocusLeft, .. FocusRight, .. FocusNext], "d-pad, stick"),
        new("Press the highlighted button", [Key.Enter], "A"),
        new("Previous and next bike in the garage", [.. GarageLeft, .. GarageRight], "d-pad"),
        new("Full screen", Fullscreen),
        new("Screenshot into the data folder", Screenshot),
        new("Frame rate and draw calls", Stats),
    ];

    public static string NameOf(Key key) => key switch
    {
        Key.Left => "Left",
        Key.Right => "Right",
        Key.Up => "Up",
        Key.Down => "Down",
        Key.Escape => "Esc",
        Key.Tab => "Tab",
        _ => key.ToString(),
    };
}
