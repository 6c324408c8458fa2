using System.Globalization;

namespace Lanesplit.Game.Replays;

/// <summary>The replay folder in the data folder: how its files are named.</summary>
public static class ReplayLibrary
{
    public const string FOLDER = "replays";

    /// <summary>When, which mode and which place, so the folder reads in order; a second ride in the
    /// same millisecond gets a number.</summary>
    public static string FileNameFor(ReplayHeader h)
    {
        string stem = string.Create(CultureInfo.InvariantCulture, $"{h.recordedUtc:yyyyMMdd-HHmmss-fff}-mode{h.mode}-place{h.environment}");
        string folder = Core.GameServices.replayFolder ?? "";
        string name = stem + ReplayFormat.EXTENSION;
        for (int n = 2; File.Exists(Path.Combine(folder, name)); n++) name = $"{stem}-{n}{ReplayFormat.EXTENSION}";
        return name;
    }
}
