using System.Diagnostics;
using System.Globalization;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Storage;

namespace Lanesplit.Tools.KillSweep;

/// <summary>
/// For each kind: a run of the purchase counts its writes to the store's journal (strace, filtered to
/// settings.db-wal); then, for each n, a fresh copy of the same data folder is bought on again with
/// SIGKILL injected at the n-th write, and the store it leaves is opened as the next start would. The
/// money and the item must both be as before or both as after: anything else is a kill that disagrees.
/// </summary>
static class Sweep
{
    public static int Run(string[] kinds)
    {
        int kills = 0, disagreeing = 0;
        string root = Path.Combine(Path.GetTempPath(), "lanesplit-kill-sweep-" + Guid.NewGuid().ToString("N"));
        try
        {
            foreach (string kind in kinds)
            {
                var (n, bad) = SweepKind(kind, Path.Combine(root, kind));
                Console.WriteLine($"{kind}: {n} kills, {bad} with money and item disagreeing");
                kills += n;
                disagreeing += bad;
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
        Console.WriteLine($"in all: {disagreeing} of {kills} kills leave money and item disagreeing");
        return disagreeing == 0 && kills > 0 ? 0 : 1;
    }

    static (int kills, int disagreeing) SweepKind(string kind, string folder)
    {
        string template = Path.Combine(folder, "template");
        Purchase.Prepare(kind, template);
        var before = State(template, kind);
        string whole = CopyOf(template, Path.Combine(folder, "whole"));
        int writes = RunKilledAt(kind, whole, 0);
        var after = State(whole, kind);
        if (after == before) throw new InvalidOperationException($"{kind}: the purchase changed nothing");
        int bad = 0;
        for (int n = 1; n <= writes; n++)
        {
            string run = CopyOf(template, Path.Combine(folder, "kill-" + n.ToString(CultureInfo.InvariantCulture)));
            RunKilledAt(kind, run, n);
            var left = State(run, kind);
            if (left == before || left == after) continue;
            bad++;
            Console.WriteLine($"{kind}: a kill at write {n} left money {left.money} with the item {(left.item == before.item ? "as before" : "changed")}");
        }
        return (writes, bad);
    }

    /// <summary>Runs one purchase; with <paramref name="killAt"/> above 0 it is killed at that journal
    /// write. Returns how many journal writes the run made (or reached).</summary>
    static int RunKilledAt(string kind, string dataFolder, int killAt)
    {
        string trace = dataFolder + ".trace";
        var start = new ProcessStartInfo("strace") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in new[] { "-f", "-qq", "-e", "trace=pwrite64", "-e", "signal=none", "-P", Path.Combine(dataFolder, SettingsStore.FILE_NAME + "-wal"), "-o", trace })
            start.ArgumentList.Add(a);
        if (killAt > 0)
        {
            start.ArgumentList.Add("-e");
            start.ArgumentList.Add($"inject=pwrite64:signal=SIGKILL:when={killAt}");
        }
        foreach (string a in new[] { "dotnet", typeof(Sweep).Assembly.Location, "buy", kind, dataFolder }) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (killAt == 0 && process.ExitCode != 0)
            throw new InvalidOperationException($"{kind}: the purchase run failed ({process.ExitCode}): {output.Result}{errors.Result}");
        return File.ReadLines(trace).Count(l => l.Contains("pwrite64(", StringComparison.Ordinal));
    }

    /// <summary>The money and the item's stored value, read as the next start reads the store.</summary>
    static (float money, string item) State(string dataFolder, string kind)
    {
        using var store = SettingsStore.Open(dataFolder);
        string key = Purchase.ItemKey(kind);
        string item = store.GetString(key, "") + "|" + store.GetInt(key, -1).ToString(CultureInfo.InvariantCulture)
                      + "|" + store.GetFloat(key, -1f).ToString("R", CultureInfo.InvariantCulture);
        return (store.GetFloat(StoredKeys.PLAYER_MONEY, -1f), item);
    }

    static string CopyOf(string template, string target)
    {
        Directory.CreateDirectory(target);
        foreach (string file in Directory.GetFiles(template))
            if (!Path.GetFileName(file).StartsWith("lanesplit.lock", StringComparison.Ordinal)) File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        return target;
    }
}
