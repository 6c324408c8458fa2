using Lanesplit.Platform.Core;

namespace Lanesplit.Game.Core;

/// <summary>The display settings in force: read at boot, changed by the options, stored and handed to the host's window at once.</summary>
public static class DisplaySettingsStore
{
    public static DisplaySettings current { get; private set; } = new();

    static DisplaySettingsStore() => StaticResets.Register(static () => current = new DisplaySettings());

    public static void Load() => current = DisplaySettings.Read();

    public static void Change(DisplaySettings next)
    {
        current = next;
        next.Write();
        GameServices.display.Apply(next);
    }

    /// <summary>The host saw the window moved or resized by the player: remembered, nothing to apply.</summary>
    public static void Remember(DisplaySettings next)
    {
        if (next == current) return;
        current = next;
        next.Write();
    }
}
