namespace Lanesplit.Platform.Input;

/// <summary>
/// The keys the game reads; the desktop host maps its keyboard and gamepad onto these. The gamepad's
/// own keys (named Gamepad…) come from its buttons only.
/// </summary>
public enum Key
{
    None, Left, Right, Up, Down, A, D, W, S, F, H, P, Space, Enter, Escape, X,
    F3, F11, F12, Tab,
    /// <summary>The gamepad's A: it presses the highlighted button, as Enter does, besides its ride action.</summary>
    GamepadA,
}
