using System.Diagnostics;

namespace Lanesplit.Desktop.Tests.Support;

/// <summary>What a run of the real program left behind.</summary>
public sealed record ProgramResult(int exitCode, string output);

/// <summary>
/// Runs the built program (Lanesplit.dll beside the tests) in its own process, so a native crash or a
/// hung window cannot take the test run with it; a run that outlives its time is killed.
/// </summary>
public static class ProgramRun
{
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static ProgramResult Run(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Lanesplit.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        return new ProgramResult(process.ExitCode, stdout.Result + stderr.Result);
    }
}
