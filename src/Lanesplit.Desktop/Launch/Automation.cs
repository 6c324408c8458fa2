namespace Lanesplit.Desktop.Launch;

/// <summary>The scripted parts of a run: screenshots, button clicks, key taps, rivals and the quit, each at a time after the first frame.</summary>
sealed class Automation(LaunchOptions options)
{
    int shotsTaken;
    int clicksDone;
    int pressesDone;
    int rivalsDone;
    int speedsDone;
    int dumpsDone;

    /// <summary>The next screenshot file whose time has come, or null.</summary>
    public string? ScreenshotDue(double elapsed) => Next(options.screenshots, ref shotsTaken, elapsed);

    /// <summary>The name of the next button to click whose time has come, or null.</summary>
    public string? ClickDue(double elapsed) => Next(options.clicks, ref clicksDone, elapsed);

    /// <summary>The name of the next game key to tap whose time has come, or null.</summary>
    public string? PressDue(double elapsed) => Next(options.presses, ref pressesDone, elapsed);

    /// <summary>The side of the next rival to place whose time has come, or null.</summary>
    public string? RivalDue(double elapsed) => Next(options.rivals, ref rivalsDone, elapsed);

    /// <summary>The next speed (km/h) to put the bike at whose time has come, or null.</summary>
    public string? SpeedDue(double elapsed) => Next(options.speeds, ref speedsDone, elapsed);
    /// <summary>The file of the next frame dump whose time has come, or null.</summary>
    public string? FrameDumpDue(double elapsed) => Next(options.frameDumps, ref dumpsDone, elapsed);

    public bool QuitDue(double elapsed) => elapsed >= options.quitAfter;

    static string? Next(List<TimedStep> steps, ref int done, double elapsed)
    {
        if (done >= steps.Count || elapsed < steps[done].after) return null;
        return steps[done++].value;
    }
}
