namespace Lanesplit.Desktop.Input;

/// <summary>
/// Alt+Enter switches full screen, so that Enter is the window's and never presses a button: it stays
/// hidden from the game until it is let go, even when Alt is let go first.
/// </summary>
sealed class FullscreenChord
{
    public bool hidesEnter { get; private set; }

    public void Step(bool altDown, bool enterDown)
    {
        if (!enterDown) hidesEnter = false;
        else if (altDown) hidesEnter = true;
    }
}
