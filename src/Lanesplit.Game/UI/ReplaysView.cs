using System.Globalization;
using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Core;
using Lanesplit.Game.Replays;
using Lanesplit.Platform.Nodes;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// Fills the replays screen each time it opens from the replay folder: the best ride of each mode and
/// place (best first) and the last ten rides (newest first), each row with its date, mode, place, bike,
/// score and distance; a row asks the host to play its replay. A file that cannot be read is left out.
/// </summary>
public sealed class ReplaysView : Behaviour
{
    public UIButton[] bestRows = [];
    public UIButton[] lastRows = [];
    public UILabel? empty;
    [NotCloned] readonly string?[] bestPaths = new string?[ReplaysScreenBuilder.ROWS];
    [NotCloned] readonly string?[] lastPaths = new string?[ReplaysScreenBuilder.ROWS];

    protected override void Awake()
    {
        for (int i = 0; i < bestRows.Length; i++)
        {
            int row = i;
            bestRows[i].onClick += () => Watch(bestPaths[row]);
            lastRows[i].onClick += () => Watch(lastPaths[row]);
        }
    }

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        var folder = GameServices.replayFolder;
        var entries = folder == null ? [] : ReplayLibrary.List(folder);
        var best = entries.Where(e => e.score != null).GroupBy(e => (e.mode, e.place))
            .Select(g => g.MaxBy(e => e.score!.Value)!).OrderByDescending(e => e.score).ToList();
        Fill(bestRows, bestPaths, best);
        Fill(lastRows, lastPaths, Enumerable.Reverse(entries).ToList());
        empty?.node.SetActive(entries.Count == 0);
    }

    static void Fill(UIButton[] rows, string?[] paths, List<ReplayLibrary.Entry> entries)
    {
        int shown = 0;
        foreach (var entry in entries)
        {
            if (shown == rows.Length) break;
            if (Describe(entry.path) is not { } text) continue;
            rows[shown].node.GetComponentInChildren<UILabel>(includeInactive: true)!.text = text;
            rows[shown].node.SetActive(true);
            paths[shown++] = entry.path;
        }
        for (int i = shown; i < rows.Length; i++)
        {
            rows[i].node.SetActive(false);
            paths[i] = null;
        }
    }

    /// <summary>"Jan 4 10:12  Endless One Way, Suburb, Sport  12345 points  2.31 km".</summary>
    public static string? Describe(string path)
    {
        Replay replay;
        try { replay = ReplayReader.Read(path); }
        catch (ReplayRefusedException) { return null; }
        var h = replay.header;
        var end = replay.result ?? (replay.checks.Count > 0 ? replay.checks[^1] : default);
        string place = PlaceTable.Find(h.environment)?.title ?? $"place {h.environment}";
        string bike = h.bike >= 0 && h.bike < BikeShapes.Garage.Length ? BikeShapes.Garage[h.bike].Name : $"bike {h.bike}";
        return string.Create(CultureInfo.InvariantCulture,
            $"{h.recordedUtc.ToLocalTime():MMM d HH:mm}  {RideModes.NameOf(h.mode)}, {place}, {bike}  {end.score:0} points  {end.distance:0.00} km{(replay.isCutOff ? " (cut off)" : "")}");
    }

    void Watch(string? path)
    {
        if (path != null) GameServices.watchRequest = path;
    }
}
