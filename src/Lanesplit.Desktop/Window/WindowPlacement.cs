namespace Lanesplit.Desktop.Window;

/// <summary>A rectangle of the desktop in pixels (a monitor, or the window).</summary>
readonly record struct ScreenRect(int x, int y, int width, int height)
{
    public bool Overlaps(ScreenRect o, int margin) =>
        x + width - margin > o.x && o.x + o.width - margin > x && y + height - margin > o.y && o.y + o.height - margin > y;
}

/// <summary>
/// Where a remembered window goes: where it was, if enough of it (its title bar's reach) is on some
/// monitor; otherwise centred on the remembered monitor, or the first one. The window library leaves a
/// window wherever it is put, even on a monitor that has since gone.
/// </summary>
static class WindowPlacement
{
    /// <summary>Pixels of the window that must lie on a monitor for it to be reachable.</summary>
    public const int REACHABLE = 64;

    public static (int x, int y) OnScreen(ScreenRect window, IReadOnlyList<ScreenRect> monitors, int rememberedMonitor)
    {
        if (monitors.Count == 0) return (window.x, window.y);
        foreach (var m in monitors)
            if (window.Overlaps(m, REACHABLE)) return (window.x, window.y);
        var home = monitors[rememberedMonitor >= 0 && rememberedMonitor < monitors.Count ? rememberedMonitor : 0];
        return (home.x + Math.Max(0, (home.width - window.width) / 2), home.y + Math.Max(0, (home.height - window.height) / 2));
    }
}
