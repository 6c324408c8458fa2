namespace Lanesplit.Platform.Input;

/// <summary>
/// The keys the game can read: every key of a desktop keyboard, then a gamepad's buttons (named Pad…).
/// The first ones keep their old numbers; a host maps its devices onto these by name.
/// </summary>
public enum Key
{
    None, Left, Right, Up, Down, A, D, W, S, F, H, P, Space, Enter, Escape, X,
    F3, F11, F12,
    /// <summary>The gamepad's A as the menus' press (as Enter); its ride action comes from <see cref="PadA"/>.</summary>
    GamepadA,
    B, C, E, G, I, J, K, L, M, N, O, Q, R, T, U, V, Y, Z,
    Zero, One, Two, Three, Four, Five, Six, Seven, Eight, Nine,
    Apostrophe, Comma, Minus, Period, Slash, Semicolon, Equal, LeftBracket, Backslash, RightBracket, Grave,
    Tab, Backspace, Insert, Delete, PageUp, PageDown, Home, End, CapsLock, ScrollLock, NumLock, PrintScreen, Pause,
    F1, F2, F4, F5, F6, F7, F8, F9, F10,
    Kp0, Kp1, Kp2, Kp3, Kp4, Kp5, Kp6, Kp7, Kp8, Kp9, KpDecimal, KpDivide, KpMultiply, KpSubtract, KpAdd, KpEnter, KpEqual,
    LeftShift, LeftControl, LeftAlt, LeftSuper, RightShift, RightControl, RightAlt, RightSuper, KeyboardMenu,
    PadUp, PadRight, PadDown, PadLeft, PadY, PadB, PadA, PadX, PadLB, PadLT, PadRB, PadRT, PadSelect, PadStart, PadLeftStick, PadRightStick,
}
