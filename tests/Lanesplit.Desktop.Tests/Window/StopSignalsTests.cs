using System.Diagnostics;
using System.Globalization;
using Lanesplit.Desktop.Tests.Support;
using Lanesplit.Platform.Storage;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>SIGTERM and SIGINT close the game as its window's close button does.</summary>
public sealed class StopSignalsTests
{
    [DisplayTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_stop_signal_mid_ride_ends_the_ride_closes_the_store_and_lets_the_folder_go(string signal)
    {
        using var temp = new TempFolder();
        using var game = ProgramRun.Start(new Dictionary<string, string?>(), "--data", temp.Path, "--ride", "1", "--mode", "1", "--quit-after", "90");
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        string log = temp.File("lanesplit.log");
        LogWatch.WaitFor(() => LogWatch.ReadShared(log).Contains("Ride: start"), TimeSpan.FromSeconds(60));

        Send(signal, game.Id);
        if (signal == "INT" && InterruptIgnoredHere())
        {
            // Started from a background job, the game ignores Ctrl+C as every program then does; it still
            // closes cleanly on SIGTERM.
            Thread.Sleep(1000);
            Assert.False(game.HasExited, "an ignored SIGINT ended the game");
            signal = "TERM";
            Send(signal, game.Id);
        }

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not close");
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: " + output.Result + errors.Result);
        string said = File.ReadAllText(log);
        Assert.Contains("Closing: asked to by SIG" + signal, said);
        Assert.Contains("Ride: end by", said); // closing the game, or a crash that came first on a slow machine
        Assert.Contains("peak memory", said);
        using var folderLock = DataFolderLock.TryTake(temp.Path);
        Assert.NotNull(folderLock);
    }

    static void Send(string signal, int pid)
    {
        using var kill = Process.Start("kill", ["-" + signal, pid.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    /// <summary>Whether this process was started with SIGINT ignored (a background job), which the game inherits.</summary>
    static bool InterruptIgnoredHere()
    {
        string? line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line != null && (ulong.Parse(line[7..].Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture) & (1UL << 1)) != 0;
    }
}
