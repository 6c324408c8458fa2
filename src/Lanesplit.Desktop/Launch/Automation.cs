namespace Lanesplit.Desktop.Launch;

/// <summary>The scripted parts of a run: one screenshot and the quit, each at a time after the first frame.</summary>
sealed class Automation(LaunchOptions options)
{
    bool shotTaken;

    public string? ScreenshotDue(double elapsed)
    {
        if (shotTaken || options.screenshotPath == null || elapsed < options.screenshotAfter) return null;
        shotTaken = true;
        return options.screenshotPath;
    }

    public bool QuitDue(double elapsed) => elapsed >= options.quitAfter;
}
