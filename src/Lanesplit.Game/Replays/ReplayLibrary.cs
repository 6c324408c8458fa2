using System.Globalization;
using System.Text.RegularExpressions;
using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Game.Replays;

/// <summary>
/// The replay folder in the data folder. A ride's file is named by when it started, its mode and place;
/// once closed it also carries its score, so keeping the folder within its size needs only the names:
/// the best ride of each mode and place and the last ten stay, the oldest of the others go first.
/// </summary>
public static partial class ReplayLibrary
{
    public const string FOLDER = "replays";
    /// <summary>About fifty hours of riding at a few kilobytes a minute.</summary>
    public const long SIZE_CAP = 16L << 20;
    public const int LAST_KEPT = 10;

    /// <summary>One replay file as its name tells it.</summary>
    public sealed record Entry(string path, string stamp, int mode, int place, float? score, long bytes);

    /// <summary>When, which mode and which place, so the folder reads in order; a second ride in the
    /// same millisecond gets a number.</summary>
    public static string FileNameFor(ReplayHeader h, string folder)
    {
        string stem = string.Create(CultureInfo.InvariantCulture, $"{h.recordedUtc:yyyyMMdd-HHmmss-fff}-mode{h.mode}-place{h.environment}");
        string name = stem + ReplayFormat.EXTENSION;
        for (int n = 2; File.Exists(Path.Combine(folder, name)); n++) name = $"{stem}-{n}{ReplayFormat.EXTENSION}";
        return name;
    }

    /// <summary>The closed replay's name with its score added.</summary>
    public static string WithScore(string path, float score) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", string.Create(CultureInfo.InvariantCulture,
            $"{Path.GetFileNameWithoutExtension(path)}-score{MathF.Round(score):0}{ReplayFormat.EXTENSION}"));

    [GeneratedRegex(@"^(\d{8}-\d{6}-\d{3})-mode(\d+)-place(\d+)(?:-\d+)?(?:-score(\d+))?$")]
    private static partial Regex NamePattern();

    /// <summary>The replays in the folder, oldest first; files named otherwise are not the game's.</summary>
    public static List<Entry> List(string folder)
    {
        var entries = new List<Entry>();
        if (!Directory.Exists(folder)) return entries;
        foreach (var file in new DirectoryInfo(folder).EnumerateFiles("*" + ReplayFormat.EXTENSION))
        {
            var m = NamePattern().Match(Path.GetFileNameWithoutExtension(file.Name));
            if (!m.Success) continue;
            float? score = m.Groups[4].Success ? float.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture) : null;
            entries.Add(new Entry(file.FullName, m.Groups[1].Value, int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture),
                int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture), score, file.Length));
        }
        entries.Sort((a, b) => string.CompareOrdinal(Path.GetFileName(a.path), Path.GetFileName(b.path)));
        return entries;
    }

    /// <summary>The files the folder keeps whatever its size: the last ten and each mode and place's best.</summary>
    public static HashSet<string> Kept(IReadOnlyList<Entry> entries)
    {
        var kept = entries.TakeLast(LAST_KEPT).Select(e => e.path).ToHashSet();
        foreach (var best in entries.Where(e => e.score != null).GroupBy(e => (e.mode, e.place)))
            kept.Add(best.MaxBy(e => e.score!.Value)!.path);
        return kept;
    }

    /// <summary>Removes the oldest replays that are neither kept nor needed until the folder is within its cap.</summary>
    public static void Prune(string folder, long cap = SIZE_CAP)
    {
        var entries = List(folder);
        long total = entries.Sum(e => e.bytes);
        var kept = Kept(entries);
        foreach (var e in entries)
        {
            if (total <= cap) break;
            if (kept.Contains(e.path)) continue;
            try
            {
                File.Delete(e.path);
                total -= e.bytes;
            }
            catch (Exception x) when (x is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Replay: {e.path} could not be removed to keep the folder small ({x.Message}).");
            }
        }
    }
}
