using Lanesplit.Desktop.Launch;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Diagnostics;
using Raylib_cs;

namespace Lanesplit.Desktop.Window;

/// <summary>
/// The display settings on the real window: its mode, its size, vertical sync and the frame-rate cap
/// (through the frame pacer), applied at once; and the window's size, position and monitor remembered
/// as the player moves or resizes it. <c>--uncapped</c> keeps the pacer free for the run.
/// </summary>
sealed class WindowDisplay(GameWindow window, LaunchOptions options) : IDisplayHost
{
    const double WATCH_SECONDS = 0.5;
    double nextWatch;

    public (int width, int height) monitorSize
    {
        get
        {
            int m = Raylib.GetCurrentMonitor();
            return (Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
        }
    }

    public string? frameRateOverride => options.capFrameRate ? null : "--uncapped: no cap and no vertical sync in this run";

    /// <summary>Right after the window opens: back where it was (on screen), in its mode, paced as set.</summary>
    public void Restore(DisplaySettings settings)
    {
        if (settings.isPlaced)
        {
            var (x, y) = WindowPlacement.OnScreen(new ScreenRect(settings.x, settings.y, window.width, window.height), Monitors(), settings.monitor);
            if ((x, y) != (settings.x, settings.y))
                Log.Warning($"Window: the remembered position {settings.x},{settings.y} is off every monitor; the window is put at {x},{y}.");
            Raylib.SetWindowPosition(x, y);
        }
        Apply(settings);
    }

    public void Apply(DisplaySettings settings)
    {
        SetMode(settings);
        if (options.capFrameRate)
        {
            window.pacer.targetFps = settings.frameRateCap;
            window.pacer.vsync = settings.verticalSync;
        }
        Log.Info($"Display: {DisplaySettings.NameOf(settings.mode)}, {window.width}×{window.height}, {DisplaySettings.CapName(window.pacer.targetFps)}, vsync {(window.pacer.vsync ? "on" : "off")}.");
    }

    void SetMode(DisplaySettings settings)
    {
        var now = CurrentMode();
        if (now != settings.mode) Leave(now);
        if (settings.mode == WindowMode.Windowed)
        {
            if ((window.width, window.height) != (settings.width, settings.height)) Raylib.SetWindowSize(settings.width, settings.height);
            return;
        }
        if (now == settings.mode) return;
        if (settings.monitor < Raylib.GetMonitorCount()) Raylib.SetWindowMonitor(settings.monitor);
        if (settings.mode == WindowMode.Borderless) Raylib.ToggleBorderlessWindowed();
        else
        {
            var (w, h) = monitorSize;
            Raylib.SetWindowSize(w, h);
            Raylib.ToggleFullscreen();
        }
    }

    static void Leave(WindowMode mode)
    {
        if (mode == WindowMode.Borderless) Raylib.ToggleBorderlessWindowed();
        else if (mode == WindowMode.Fullscreen) Raylib.ToggleFullscreen();
    }

    static WindowMode CurrentMode() =>
        Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? WindowMode.Borderless
        : Raylib.IsWindowFullscreen() ? WindowMode.Fullscreen : WindowMode.Windowed;

    /// <summary>Twice a second: what the player did to the window (moved, resized, F11) is remembered.</summary>
    public void Watch(double now)
    {
        if (now < nextWatch) return;
        nextWatch = now + WATCH_SECONDS;
        var current = DisplaySettingsStore.current;
        var mode = CurrentMode();
        var seen = current with { mode = mode, monitor = Raylib.GetCurrentMonitor() };
        if (mode == WindowMode.Windowed && !Raylib.IsWindowState(ConfigFlags.MaximizedWindow))
        {
            var p = Raylib.GetWindowPosition();
            seen = seen with { width = window.width, height = window.height, x = (int)p.X, y = (int)p.Y };
        }
        DisplaySettingsStore.Remember(seen);
    }

    static List<ScreenRect> Monitors()
    {
        var list = new List<ScreenRect>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var p = Raylib.GetMonitorPosition(i);
            list.Add(new ScreenRect((int)p.X, (int)p.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return list;
    }
}
