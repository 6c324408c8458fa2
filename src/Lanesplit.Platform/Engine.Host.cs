using Lanesplit.Platform.Diagnostics;
namespace Lanesplit.Platform;

/// <summary>What the host tells the engine besides input: whether its window has the focus.</summary>
public sealed partial class Engine
{
    /// <summary>The host's window is not in front (another window has the keyboard); the game may pause.</summary>
    public bool hostFocusLost { get; private set; }

    /// <summary>Raised when <see cref="hostFocusLost"/> changes, with its new value.</summary>
    public event Action<bool>? hostFocusChanged;

    /// <summary>Host side: the window gained or lost the focus.</summary>
    public void SetHostFocus(bool focused)
    {
        if (hostFocusLost == !focused) return;
        hostFocusLost = !focused;
        try { hostFocusChanged?.Invoke(hostFocusLost); }
        catch (Exception e) { Log.Error($"A focus handler failed: {e}"); }
    }
}
