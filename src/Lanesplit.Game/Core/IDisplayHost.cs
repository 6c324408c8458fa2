namespace Lanesplit.Game.Core;

/// <summary>The host's window as the display settings see it: what the monitor holds, and applying a change at once.</summary>
public interface IDisplayHost
{
    /// <summary>The size of the monitor the window is on, in pixels.</summary>
    (int width, int height) monitorSize { get; }
    /// <summary>Why the frame-rate settings do not apply in this run (measuring with no cap); null when they do.</summary>
    string? frameRateOverride { get; }
    void Apply(DisplaySettings settings);
    /// <summary>Each frame: the host remembers what the player did to the window (moved, resized, full screen).</summary>
    void Watch(double now);
}

/// <summary>No window (headless runs and tests): settings are kept and stored, nothing is shown.</summary>
public sealed class NoDisplayHost : IDisplayHost
{
    public (int width, int height) monitorSize => (1920, 1080);
    public string? frameRateOverride => null;
    public DisplaySettings? applied { get; private set; }
    public void Apply(DisplaySettings settings) => applied = settings;
    public void Watch(double now) { }
}
