using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform;

namespace Lanesplit.Desktop.Window;

/// <summary>
/// Tells the engine when the window loses or regains the keyboard focus (the game may pause). Focus
/// counts as lost only once the window has had it, so a display without a window manager, where nothing
/// is ever focused, neither pauses the game nor blocks its input.
/// </summary>
sealed class FocusWatch
{
    bool everFocused;
    bool lossLogged;

    /// <summary>Whether input should be read this frame.</summary>
    public bool Update(Engine engine, bool windowFocused)
    {
        if (windowFocused) everFocused = true;
        if (!everFocused) return true;
        if (engine.hostFocusLost == !windowFocused) return windowFocused;
        engine.SetHostFocus(windowFocused);
        if (!windowFocused && !lossLogged)
        {
            lossLogged = true;
            Log.Info("Window: focus lost; input is released and the game is told (engine.hostFocusLost).");
        }
        return windowFocused;
    }
}
