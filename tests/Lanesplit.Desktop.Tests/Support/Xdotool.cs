/*
 * Looks for xdotool in the PATH folders, which decides whether tests that need it are skipped, and
 * runs it with given arguments.
 */
using System.Diagnostics;

namespace Lanesplit.Desktop.Tests.Support;

/// <summary>Runs xdotool, the X input faker, against the display of the tests.</summary>
public static class Xdotool
{
    public static bool Available =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, "xdotool")));

    public static void Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Blocks until xdotool has exited, so the caller continues only after it is done.
        process.WaitForExit();
    }
}
