namespace Lanesplit.Desktop.Launch;

/// <summary>One scripted step of a run: at <paramref name="after"/> seconds after the first frame.</summary>
sealed record TimedStep(double after, string value);

/// <summary>What the command line asked for. Defaults: the user's data folder, seed 1, a capped frame
/// rate, the game itself, no automation.</summary>
sealed class LaunchOptions
{
    public string? dataFolder;
    public int seed = 1;
    /// <summary>Screenshots to write (the value is the file), in the order given.</summary>
    public readonly List<TimedStep> screenshots = new();
    /// <summary>Buttons to click by node name, through the UI's own hit path.</summary>
    public readonly List<TimedStep> clicks = new();
    /// <summary>Game keys to tap (down for one frame), by name.</summary>
    public readonly List<TimedStep> presses = new();
    /// <summary>Rival bikes to place by the rider: "left", "right" or "ahead".</summary>
    public readonly List<TimedStep> rivals = new();
    /// <summary>Speeds in km/h to put the bike at (demos of the top speed).</summary>
    public readonly List<TimedStep> speeds = new();
    /// <summary>Start in "High" graphics quality (anti-aliasing and anisotropic filtering), as the options would set it.</summary>
    public bool highQuality;
    /// <summary>Frames whose 3D pass is written as a frame dump (the value is the file), for the renderer benchmark.</summary>
    public readonly List<TimedStep> frameDumps = new();
    /// <summary>A replay file to watch instead of playing.</summary>
    public string? replayFile;
    /// <summary>The replay's speed at start (1/8 to 4).</summary>
    public float replaySpeed = 1f;
    /// <summary>The passing rider bot steers every ride.</summary>
    public bool autopilot;
    /// <summary>Missiles added to the stock at start.</summary>
    public int missiles;
    /// <summary>Seconds after the first frame at which the program closes itself.</summary>
    public double? quitAfter;
    /// <summary>Draw the built-in render test scene instead of the game (measuring, desktop tests).</summary>
    public bool renderTest;
    public bool capFrameRate = true;
    /// <summary>Print the options and exit, without a window.</summary>
    public bool showHelp;
    /// <summary>Why the program must not start with these arguments; null when it may.</summary>
    public string? refusal;
    /// <summary>Something drives or ends this run by itself: it must not pause when a shared display moves the focus.</summary>
    public bool isScripted => quitAfter != null || autopilot || presses.Count > 0 || clicks.Count > 0 || screenshots.Count > 0
                              || rivals.Count > 0 || speeds.Count > 0 || frameDumps.Count > 0;
    /// <summary>The window's size in pixels for this run; null for the remembered one.</summary>
    public (int width, int height)? windowSize;
}
