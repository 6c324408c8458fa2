using System.Diagnostics;

namespace Lanesplit.Desktop.Tests.Support;

/// <summary>What a run of the real program left behind.</summary>
public sealed record ProgramResult(int exitCode, string output, TimeSpan took);

/// <summary>
/// Runs the built program (Lanesplit.dll beside the tests) in its own process, so a native crash or a
/// hung window cannot take the test run with it; a run that outlives its time is killed.
/// </summary>
public static class ProgramRun
{
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static ProgramResult Run(params string[] args) => RunWith(new Dictionary<string, string?>(), args);

    /// <summary>Runs with some environment variables changed (a null value removes one).</summary>
    public static ProgramResult RunWith(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var clock = Stopwatch.StartNew();
        using var running = Start(environment, args);
        var stdout = running.StandardOutput.ReadToEndAsync();
        var stderr = running.StandardError.ReadToEndAsync();
        if (!running.WaitForExit(Limit))
        {
            running.Kill(entireProcessTree: true);
            running.WaitForExit();
        }
        return new ProgramResult(running.ExitCode, stdout.Result + stderr.Result, clock.Elapsed);
    }

    /// <summary>Starts the program and returns at once; the caller reads its output and waits for it.</summary>
    public static Process Start(IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        StartIn(Directory.GetCurrentDirectory(), environment, args);

    /// <summary>Starts the program with another working directory, to see what it leaves there.</summary>
    public static Process StartIn(string workingDirectory, IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = workingDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Lanesplit.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment)
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return Process.Start(start)!;
    }
}
