using System.Diagnostics;
using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Desktop.UI;

/// <summary>
/// Finds the UI's font files through fontconfig (<c>fc-match</c>), started early (while the window opens)
/// and given <see cref="LIMIT"/> in all: a lookup that hangs (a cold font cache, a broken fontconfig)
/// is stopped and the built-in font stands in, so the first frame never waits on it.
/// </summary>
static class FontLookup
{
    public static readonly TimeSpan LIMIT = TimeSpan.FromSeconds(1.5);

    static Task<string?>? regular;
    static Task<string?>? bold;
    static Stopwatch? clock;
    /// <summary>A lookup was stopped at the limit: on a slow start that can happen before anyone waits.</summary>
    static volatile bool gaveUp;

    /// <summary>Starts both lookups; later calls do nothing.</summary>
    public static void Begin()
    {
        if (clock != null) return;
        clock = Stopwatch.StartNew();
        regular = Task.Run(() => Match("sans"));
        bold = Task.Run(() => Match("sans:bold"));
    }

    /// <summary>The regular and bold font files, or null for those not found within the limit.</summary>
    public static (string? regular, string? bold) Files()
    {
        Begin();
        TimeSpan left = LIMIT - clock!.Elapsed;
        bool done = Task.WaitAll([regular!, bold!], left > TimeSpan.Zero ? left : TimeSpan.Zero);
        if (!done || gaveUp) Log.Warning($"UI fonts: fontconfig did not answer within {LIMIT.TotalSeconds:0.0} s; raylib's built-in font stands in.");
        return (Result(regular!), Result(bold!));
    }

    static string? Result(Task<string?> task) => task.IsCompletedSuccessfully ? task.Result : null;

    /// <summary>The font file fontconfig picks for a pattern, or null.</summary>
    static string? Match(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(info);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(LIMIT))
            {
                try { process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { /* it ended meanwhile */ }
                gaveUp = true;
                return null;
            }
            string path = output.Result.Trim();
            string ext = Path.GetExtension(path).ToLowerInvariant();
            return File.Exists(path) && ext is ".ttf" or ".otf" ? path : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // no fontconfig on this system
        }
    }
}
