/*
 * Turns the program's argument array into a LaunchOptions that startup acts on before any window
 * opens. Parse first lets RideArguments check and remove its own two options, then walks the rest,
 * looking each name up in a table that gives its value count and a function that checks and stores
 * the values. A stored function's false means "log and go on", while a refusal text set on the
 * options ends the walk. The timed steps gathered on the way are put in order afterwards, because
 * Automation only ever looks at the next step in a list.
 */
using System.Globalization;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Desktop.Launch;

/// <summary>
/// Reads the program's arguments (the list is <see cref="HELP"/>; <c>--ride</c> and <c>--mode</c> are read by
/// <see cref="RideArguments"/>). Screenshots, clicks, presses, rivals, speeds and frame dumps may be given
/// several times; they run in time order. A bad value or an unknown option is logged and skipped. Refused
/// (the program exits with 2): an option without its value, or whose value starts with "--" (it would
/// swallow the next option), an empty data folder (it would silently mean the player's own folder) and a
/// <c>--quit-after</c> that is not a finite number of seconds (the run would never end).
/// </summary>
static class CommandLine
{
    /// <summary>
    /// Returns true when the option was dealt with, by storing it or by refusing the command line,
    /// and false when a value is bad and Parse should log the option as ignored.
    /// </summary>
    delegate bool Apply(LaunchOptions options, string[] values);

    /// <summary>
    /// Names match exactly, case included. The count is how many arguments Parse takes after the
    /// name, and it runs the function only with that many, so v[0] and v[1] need no length check.
    /// Each &amp;&amp; chain puts its Add or Set last, so a failed check stores nothing. Given
    /// twice, a single-value option such as --seed keeps the last good value, while the timed ones
    /// add a step each time.
    /// </summary>
    static readonly Dictionary<string, (int count, Apply apply)> Options = new(StringComparer.Ordinal)
    {
        ["--data"] = (1, static (o, v) => TryFolder(o, v[0])),
        ["--seed"] = (1, static (o, v) => TryInt(v[0], out int seed) && Set(ref o.seed, seed)),
        ["--screenshot-after"] = (2, static (o, v) => TrySeconds(v[0], out double after) && TryPng(v[1], out string? path)
                                                       && Add(o.screenshots, after, path!)),
        ["--click-after"] = (2, static (o, v) => TrySeconds(v[0], out double after) && v[1].Length > 0 && Add(o.clicks, after, v[1])),
        ["--press-after"] = (2, static (o, v) => TrySeconds(v[0], out double after) && Enum.TryParse<Platform.Input.Key>(v[1], out _)
                                                  && Add(o.presses, after, v[1])),
        ["--rival-after"] = (2, static (o, v) => TrySeconds(v[0], out double after) && v[1] is ScriptedRival.LEFT or ScriptedRival.RIGHT or ScriptedRival.AHEAD
                                                  && Add(o.rivals, after, v[1])),
        ["--speed-after"] = (2, static (o, v) => TrySeconds(v[0], out double after) && TryInt(v[1], out int kmh) && kmh is > 0 and <= 500
                                                  && Add(o.speeds, after, v[1])),
        ["--quality"] = (1, static (o, v) => v[0] is "normal" or "high" && Set(ref o.highQuality, v[0] == "high")),
        ["--dump-frame"] = (2, static (o, v) => TrySeconds(v[0], out double after) && v[1].Length > 0 && Add(o.frameDumps, after, v[1])),
        ["--missiles"] = (1, static (o, v) => TryInt(v[0], out int n) && n is >= 0 and <= StoredKeys.MISSILE_COUNT_MAX && Set(ref o.missiles, n)),
        ["--quit-after"] = (1, static (o, v) => TrySeconds(v[0], out double after)
            ? Set<double?>(ref o.quitAfter, after)
            : Refuse(o, $"Command line: --quit-after needs a number of seconds, 0 or more, not '{v[0]}'.")),
        ["--replay"] = (1, static (o, v) => v[0].Length > 0 && Set(ref o.replayFile, v[0])),
        ["--replay-speed"] = (1, static (o, v) => float.TryParse(v[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                                                   && x is >= 0.125f and <= 4f && Set(ref o.replaySpeed, x)),
        ["--render-test"] = (0, static (o, _) => { o.renderTest = true; return true; }),
        ["--autopilot"] = (0, static (o, _) => { o.autopilot = true; return true; }),
        ["--uncapped"] = (0, static (o, _) => { o.capFrameRate = false; return true; }),
        ["--help"] = (0, static (o, _) => { o.showHelp = true; return true; }),
        ["-h"] = (0, static (o, _) => { o.showHelp = true; return true; }),
        ["--size"] = (1, static (o, v) => TrySize(v[0], out var size) && Set<(int, int)?>(ref o.windowSize, size)),
    };

    public const string USAGE = "Usage: Lanesplit [options]; --help lists them.";

    /// <summary>
    /// Kept by hand apart from the option table, so a new option needs an entry in both. The blank
    /// last line ends the printed text with a newline, since Program writes it without adding one.
    /// </summary>
    public const string HELP = """
        Lanesplit, a motorbike traffic game.

        Usage: Lanesplit [options]

          --ride <1..4> --mode <1..5>            start a ride at once: environment 1-4, mode 1-5
                                                 (1 Endless One Way, 2 Endless Two Way, 3 Time Trial,
                                                 4 Free Ride, 5 Daily Bonus)
          --data <folder>                        use another data folder (settings, log, screenshots)
          --seed <n>                             seed the random source
          --screenshot-after <seconds> <file>    save a PNG after that many seconds (may repeat)
          --click-after <seconds> <button>       click a shown button by its name (may repeat)
          --press-after <seconds> <key>          tap a game key then, e.g. Space or X (may repeat)
          --rival-after <seconds> <side>         put a rival bike left, right or ahead of the rider (may repeat)
          --speed-after <seconds> <km/h>         put the bike at that speed then, and let it go no faster
          --quality <normal|high>                the graphics quality; high smooths edges and far textures
          --missiles <n>                         add n missiles to the stock at start
          --dump-frame <seconds> <file>          write that frame's 3D pass to a file (renderer benchmark)
          --replay <file>                        watch a recorded ride (the data folder's replays/)
          --replay-speed <x>                     the replay's speed at start, 0.125 to 4
          --quit-after <seconds>                 close the game after that many seconds
          --render-test                          draw the renderer's test scene instead of the game
          --autopilot                            the passing rider bot rides (demos, measuring a long ride)
          --uncapped                             no vsync and no frame cap for this run (measuring)
          --size <width>x<height>                open the window at that size, e.g. 960x720
                                                 (otherwise as it was last left)
          --help, -h                             print this and exit

        """;

    public static LaunchOptions Parse(string[] args)
    {
        // Refusal must see the arguments before Without strips them: a --ride with no value is
        // dropped there, and the mistake would go unnoticed. With a refusal already set, the loop
        // below never runs.
        var options = new LaunchOptions { refusal = RideArguments.Refusal(args) };
        args = RideArguments.Without(args);
        int i = 0;
        while (i < args.Length && options.refusal == null)
        {
            string name = args[i++];
            if (!Options.TryGetValue(name, out var option))
            {
                // Only the name is skipped, as its value count is unknown. In "--foo 5" the 5 is
                // then read as a name too and gets a warning of its own.
                Log.Warning($"Command line: unknown option '{name}' ignored.");
                continue;
            }
            // The end is clamped so that a short command line gives a short slice instead of
            // throwing. With "--click-after 5" at the very end, i is 1 and the length 2, so the
            // slice holds one value and MissingValue refuses it.
            var values = args[i..Math.Min(args.Length, i + option.count)];
            i += option.count;
            options.refusal = MissingValue(name, option.count, values);
            if (options.refusal == null && !option.apply(options, values))
                Log.Error($"Command line: {name} {string.Join(' ', values)} ignored.");
        }
        // Automation waits on the first step not yet done, so a later time placed ahead of an
        // earlier one would hold the earlier one back. Sort promises no order between steps with
        // equal times.
        options.screenshots.Sort(static (a, b) => a.after.CompareTo(b.after));
        options.clicks.Sort(static (a, b) => a.after.CompareTo(b.after));
        options.presses.Sort(static (a, b) => a.after.CompareTo(b.after));
        options.rivals.Sort(static (a, b) => a.after.CompareTo(b.after));
        options.speeds.Sort(static (a, b) => a.after.CompareTo(b.after));
        WarnAboutOrder(options);
        return options;
    }

    static void WarnAboutOrder(LaunchOptions o)
    {
        // Needs the screenshots sorted, as it takes the last entry for the latest. Without
        // --quit-after the comparison with null is false and nothing is logged. Quitting at 5 with
        // screenshots at 3 and 8 warns, since 5 < 8.
        if (o.screenshots.Count > 0 && o.quitAfter < o.screenshots[^1].after)
            Log.Warning("Command line: --quit-after comes before the last --screenshot-after; that screenshot will not be taken.");
    }

    /// <summary>Why the values given for an option are not its values, or null when they are there.</summary>
    public static string? MissingValue(string name, int count, string[] values)
    {
        // RideArguments words its refusals through this too. A single dash passes, so a negative
        // number such as "--seed -5" counts as a value.
        if (values.Length < count) return $"Command line: {name} needs {count} value(s) after it.";
        foreach (string v in values)
            if (v.StartsWith("--", StringComparison.Ordinal))
                return $"Command line: {name} needs {count} value(s) after it, not the option '{v}'.";
        return null;
    }

    /// <summary>
    /// A name made only of spaces counts as empty. Both branches return true, so Parse does not
    /// also log the option as ignored.
    /// </summary>
    static bool TryFolder(LaunchOptions options, string folder) => string.IsNullOrWhiteSpace(folder)
        ? Refuse(options, "Command line: --data needs a folder; an empty one is refused, since it would mean the player's own data folder.")
        : Set(ref options.dataFolder, folder);

    // The option is handled (refused), so it is not logged again as ignored.
    static bool Refuse(LaunchOptions options, string why)
    {
        // A non-null refusal also stops Parse's loop, so the arguments after this one are not
        // read.
        options.refusal = why;
        return true;
    }

    /// <summary>
    /// A number too large for an int gives false, like text that is no number.
    /// </summary>
    static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// The invariant culture makes "2.5" read the same on a machine that writes decimal commas.
    /// "NaN" and "Infinity" do parse as doubles, so the finite check has to turn them away.
    /// </summary>
    static bool TrySeconds(string text, out double seconds) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && double.IsFinite(seconds) && seconds >= 0;

    /// <summary>"1440x1080": a window of at least the smallest size the window allows.</summary>
    static bool TrySize(string text, out (int width, int height) size)
    {
        size = default;
        // Only a lower-case x separates the numbers: "960X720" gives one part and "960x720x2"
        // three, and both are rejected.
        var parts = text.Split('x');
        if (parts.Length != 2 || !TryInt(parts[0], out int w) || !TryInt(parts[1], out int h)) return false;
        if (w < Window.GameWindow.MIN_WIDTH || h < Window.GameWindow.MIN_HEIGHT || w > 8192 || h > 8192) return false;
        size = (w, h);
        return true;
    }

    static bool TryPng(string text, out string? path)
    {
        // A null from SafePngPath rejects the whole option, so no step is added for that file.
        path = Window.Screenshot.SafePngPath(text);
        return path != null;
    }

    static bool Add(List<TimedStep> steps, double after, string value)
    {
        steps.Add(new TimedStep(after, value));
        return true;
    }

    // Assigns only once the whole option has been read, so a bad value leaves the default in place.
    static bool Set<T>(ref T target, T value)
    {
        target = value;
        return true;
    }
}
