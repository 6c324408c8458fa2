using Raylib_cs;

namespace Lanesplit.Desktop.Input;

/// <summary>
/// Alt+Enter switches full screen, so that Enter is the window's and never presses a button: it stays
/// hidden from the game until it is let go, even when Alt is let go first. Alt counts when it is held
/// or when this frame's key presses have it before the Enter: a quick chord can go down and up inside
/// one frame, where the held state never sees it.
/// </summary>
sealed class FullscreenChord
{
    public bool hidesEnter { get; private set; }
    /// <summary>The chord was pressed in this frame.</summary>
    public bool switchesFullscreen { get; private set; }

    /// <param name="presses">This frame's key presses, in the order they came.</param>
    public void Step(bool altHeld, bool enterHeld, ReadOnlySpan<int> presses)
    {
        int enter = presses.IndexOf((int)KeyboardKey.Enter);
        bool alt = altHeld || IsAltBefore(presses, enter);
        bool enterDown = enterHeld || enter >= 0;
        switchesFullscreen = enter >= 0 && alt;
        if (!enterDown) hidesEnter = false;
        else if (alt) hidesEnter = true;
    }

    static bool IsAltBefore(ReadOnlySpan<int> presses, int enter)
    {
        for (int i = 0; i < enter; i++)
            if (presses[i] is (int)KeyboardKey.LeftAlt or (int)KeyboardKey.RightAlt) return true;
        return false;
    }
}
