using Lanesplit.Game.Replays;

namespace Lanesplit.Game.Tests.Replays;

/// <summary>The replay folder stays within its size: the oldest go first, but never the last ten rides
/// nor the best ride of a mode and place; files that are not the game's replays are left alone.</summary>
public sealed class ReplayLibraryTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("lanesplit-library-").FullName;
    const int BYTES = 1000;

    string Add(int minute, int mode, int place, int? score)
    {
        string name = $"20270104-10{minute:00}00-000-mode{mode}-place{place}{(score is { } s ? $"-score{s}" : "")}{ReplayFormat.EXTENSION}";
        string path = Path.Combine(folder, name);
        File.WriteAllBytes(path, new byte[BYTES]);
        return name;
    }

    [Fact]
    public void An_over_full_folder_loses_its_oldest_rides_but_keeps_the_last_ten_and_each_best()
    {
        string bestOneWay = Add(0, 1, 1, 9000);
        string oldest = Add(1, 1, 1, 100);
        string cutOff = Add(2, 2, 1, null);
        string bestTwoWayDesert = Add(3, 2, 2, 50);
        string older = Add(4, 1, 1, 200);
        var lastTen = Enumerable.Range(10, 10).Select(m => Add(m, 1, 1, m)).ToList();
        File.WriteAllBytes(Path.Combine(folder, "notes.lsreplay"), new byte[BYTES]);

        ReplayLibrary.Prune(folder, cap: 13 * BYTES);

        var left = Directory.GetFiles(folder).Select(Path.GetFileName).ToHashSet();
        Assert.Contains(bestOneWay, left);
        Assert.Contains(bestTwoWayDesert, left);
        Assert.All(lastTen, name => Assert.Contains(name, left));
        Assert.Contains("notes.lsreplay", left);
        Assert.DoesNotContain(oldest, left);
        Assert.DoesNotContain(cutOff, left);
        Assert.Contains(older, left); // within the cap once the two oldest went
    }

    [Fact]
    public void A_folder_within_its_cap_loses_nothing()
    {
        for (int m = 0; m < 15; m++) Add(m, 1, 1, m);
        ReplayLibrary.Prune(folder, cap: 15 * BYTES);
        Assert.Equal(15, Directory.GetFiles(folder).Length);
    }

    [Fact]
    public void A_replay_is_listed_with_the_mode_place_and_score_its_name_gives()
    {
        Add(5, 3, 4, 1234);
        var entry = Assert.Single(ReplayLibrary.List(folder));
        Assert.Equal((3, 4, 1234f), (entry.mode, entry.place, entry.score!.Value));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
