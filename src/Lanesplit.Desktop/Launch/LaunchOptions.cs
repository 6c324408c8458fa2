namespace Lanesplit.Desktop.Launch;

/// <summary>What the command line asked for. Defaults: the user's data folder, seed 1, a capped frame
/// rate, the game itself, no automation.</summary>
sealed class LaunchOptions
{
    public string? dataFolder;
    public int seed = 1;
    /// <summary>Seconds after the first frame at which <see cref="screenshotPath"/> is written.</summary>
    public double screenshotAfter;
    public string? screenshotPath;
    /// <summary>Seconds after the first frame at which the program closes itself.</summary>
    public double? quitAfter;
    /// <summary>Draw the built-in render test scene instead of the game (measuring, desktop tests).</summary>
    public bool renderTest;
    public bool capFrameRate = true;
}
