namespace Lanesplit.Platform.Input;

/// <summary>The keys the game reads; the desktop host maps its keyboard and gamepad onto these.</summary>
public enum Key
{
    None, Left, Right, Up, Down, A, D, W, S, F, H, M, P, Space, Enter, Escape, LeftShift, LeftControl, X, Z, C, Q, E,
    F1, F2, F3, F11, F12,
}
