using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Storage;
using Xunit.Abstractions;

namespace Lanesplit.Platform.Tests.Storage;

/// <summary>A process killed (SIGKILL) in the middle of writing leaves a store that opens with every
/// value it had committed. The writer is tests/Lanesplit.StoreWriter, run as a child process.</summary>
public sealed class SettingsStoreCrashTests(ITestOutputHelper output) : IDisposable
{
    readonly TempFolder folder = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_writer_killed_in_a_tight_loop_leaves_every_committed_value()
    {
        var random = new Random(1234);
        int lastPrinted = 0;
        for (int round = 1; round <= 6; round++)
        {
            // Each round goes on from the stored counter, so each also shows that the store left by
            // the previous kill opens and is written on.
            int wanted = lastPrinted + 200 + random.Next(300);
            var (printed, stderr) = RunAndKill(wanted, killDelayMs: random.Next(0, 15));
            Assert.True(printed.Count > 0, "the writer printed nothing; its errors: " + stderr);
            Assert.Equal(lastPrinted + 1, printed[0]);
            for (int i = 1; i < printed.Count; i++) Assert.Equal(printed[i - 1] + 1, printed[i]);
            lastPrinted = printed[^1];

            using var store = SettingsStore.Open(folder.Path);
            Assert.True(store.IsPersistent);
            Assert.Null(store.MovedAsidePath);
            Assert.False(log.Contains(LogLevel.Error, folder.Path));

            // The writes of one iteration are counter, counterText, counterHalf, in that order, each
            // its own commit; the iteration is printed once all have returned. So the store holds the
            // last printed iteration at least, at most the next one, and the later keys trail.
            int counter = store.GetInt("counter", -1);
            int text = int.Parse(store.GetString("counterText", "-1"), CultureInfo.InvariantCulture);
            float half = store.GetFloat("counterHalf", -1f);
            output.WriteLine($"round {round}: last printed {lastPrinted}, stored counter {counter}, text {text}, half {half}");
            Assert.InRange(counter, lastPrinted, lastPrinted + 1);
            Assert.InRange(text, counter - 1, counter);
            Assert.InRange(half * 2f, text - 1, text);
            Assert.True(half * 2f == MathF.Round(half * 2f), "the float is torn: " + half);
            for (int slot = 0; slot < 64; slot++)
            {
                string value = store.GetString("slot" + slot, "");
                Assert.True(value.Length < 257 && value.All(c => c == 'x'), $"slot {slot} holds a torn value");
            }
            lastPrinted = counter; // the next round starts after what is stored
        }
    }

    /// <summary>Starts the writer on the test folder, kills it once it has printed the wanted counter
    /// (and a few milliseconds more), and returns the counters it printed on complete lines.</summary>
    (List<int> printed, string stderr) RunAndKill(int wanted, int killDelayMs)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(WriterPath());
        start.ArgumentList.Add(folder.Path);

        var stdout = new StringBuilder();
        var stderr = new StringBuilder();
        using var reached = new ManualResetEventSlim();
        using var process = Process.Start(start)!;
        var readErrors = process.StandardError.ReadToEndAsync();
        var readOutput = Task.Run(() =>
        {
            var buffer = new char[4096];
            int lastLineStart = 0;
            int read;
            while ((read = process.StandardOutput.Read(buffer, 0, buffer.Length)) > 0)
            {
                lock (stdout)
                {
                    stdout.Append(buffer, 0, read);
                    for (int i = lastLineStart; i < stdout.Length; i++)
                    {
                        if (stdout[i] != '\n') continue;
                        string line = stdout.ToString(lastLineStart, i - lastLineStart).Trim();
                        lastLineStart = i + 1;
                        if (int.TryParse(line, CultureInfo.InvariantCulture, out int n) && n >= wanted) reached.Set();
                    }
                }
            }
        });

        bool inTime = reached.Wait(TimeSpan.FromSeconds(90));
        if (inTime) Thread.Sleep(killDelayMs);
        try { process.Kill(); } catch (InvalidOperationException) { /* it had ended */ }
        Assert.True(process.WaitForExit(30_000), "the writer did not end after the kill");
        Assert.True(readOutput.Wait(30_000));
        string errors = readErrors.Wait(30_000) ? readErrors.Result : "";
        Assert.True(inTime, $"the writer did not reach {wanted} in time (exit code {process.ExitCode}); its errors: {errors}");
        Assert.NotEqual(0, process.ExitCode); // killed, not ended on its own

        // Only complete lines count: the text after the last newline may be cut by the kill.
        string all = stdout.ToString();
        string complete = all[..(all.LastIndexOf('\n') + 1)];
        var printed = new List<int>();
        foreach (string line in complete.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            printed.Add(int.Parse(line.Trim(), CultureInfo.InvariantCulture));
        return (printed, errors + stderr);
    }

    /// <summary>The built Lanesplit.StoreWriter.dll, whose path the build puts into this assembly.</summary>
    static string WriterPath()
    {
        string? path = typeof(SettingsStoreCrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "StoreWriterPath")?.Value;
        Assert.False(string.IsNullOrEmpty(path), "the build did not record the path of Lanesplit.StoreWriter");
        Assert.True(File.Exists(path), $"Lanesplit.StoreWriter is not built at {path}");
        return path!;
    }

    /// <summary>The dotnet host running these tests (the SDK names it in DOTNET_HOST_PATH), else the
    /// one on the PATH.</summary>
    static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        string? self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet";
    }
}
