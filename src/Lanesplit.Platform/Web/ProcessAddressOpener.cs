using System.Diagnostics;
using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Platform.Web;

/// <summary>
/// Opens checked addresses through the machine's own opener, never through a command shell: xdg-open
/// on Linux and the BSDs, open on macOS (the address is its one argument), the shell's open action on
/// Windows. Each problem (an empty or refused address, no opener program, a start that failed) is
/// logged once; after that the same problem stays quiet.
/// </summary>
public sealed class ProcessAddressOpener : IAddressOpener
{
    readonly Func<string, ProcessStartInfo?> startInfoFor;
    readonly Func<ProcessStartInfo, bool> start;
    readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <param name="startInfoFor">How an address is started here; null where there is no opener program.</param>
    /// <param name="start">Starts the process; false when it did not start.</param>
    public ProcessAddressOpener(Func<string, ProcessStartInfo?> startInfoFor, Func<ProcessStartInfo, bool> start)
    {
        this.startInfoFor = startInfoFor;
        this.start = start;
    }

    /// <summary>The opener of the machine the program runs on.</summary>
    public static ProcessAddressOpener ForThisMachine() => new(address => StartInfo(address, CurrentMachine(), FindOnPath), StartProcess);

    public void Open(string? address)
    {
        var checkedAddress = OpenableAddress.Check(address, out string refusal);
        if (checkedAddress == null)
        {
            ReportOnce(refusal + "\n" + address, $"Address opener: {refusal}; nothing was opened.");
            return;
        }
        var info = startInfoFor(checkedAddress);
        if (info == null)
        {
            ReportOnce("no opener", "Address opener: this machine has no program to open addresses with (xdg-open or open); nothing was opened.");
            return;
        }
        bool started;
        try
        {
            started = start(info);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            ReportOnce("start " + info.FileName, $"Address opener: {info.FileName} could not be started ({e.Message}); nothing was opened.");
            return;
        }
        if (!started) ReportOnce("start " + info.FileName, $"Address opener: {info.FileName} did not start; nothing was opened.");
    }

    void ReportOnce(string problem, string line)
    {
        if (reported.Add(problem)) Log.Warning(line);
    }

    public enum MachineKind { Linux, MacOS, Windows, Other }

    public static MachineKind CurrentMachine() =>
        OperatingSystem.IsWindows() ? MachineKind.Windows
        : OperatingSystem.IsMacOS() ? MachineKind.MacOS
        : OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? MachineKind.Linux
        : MachineKind.Other;

    /// <summary>The start of an already checked address on the given kind of machine; null without an opener program.</summary>
    public static ProcessStartInfo? StartInfo(string address, MachineKind machine, Func<string, string?> findProgram)
    {
        if (machine == MachineKind.Windows) return new ProcessStartInfo(address) { UseShellExecute = true };
        string? program = machine switch
        {
            MachineKind.MacOS => findProgram("open"),
            MachineKind.Linux => findProgram("xdg-open"),
            _ => null,
        };
        if (program == null) return null;
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }

    /// <summary>The full path of a program on the PATH, or null.</summary>
    public static string? FindOnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process != null || info.UseShellExecute; // the shell may hand the address to a running program
    }
}
