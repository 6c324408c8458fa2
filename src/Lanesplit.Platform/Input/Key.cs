namespace Lanesplit.Platform.Input;

/// <summary>The keys the game reads; the desktop host maps its keyboard and gamepad onto these.</summary>
public enum Key
{
    None, Left, Right, Up, Down, A, D, W, S, F, H, P, Space, Enter, Escape, X,
    F3, F11, F12,
}
