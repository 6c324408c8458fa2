using Lanesplit.Game.Core;
using Lanesplit.Game.Replays;
using Lanesplit.Game.Tests.Support;
using Xunit.Abstractions;

namespace Lanesplit.Game.Tests.Replays;

/// <summary>
/// Every ride is recorded, and its replay rides it again exactly: the same score, distance, close
/// overtakes, combat and missile counts and the bike's place at every check and at the end.
/// </summary>
public sealed class ReplayExactnessTests(ITestOutputHelper output) : IDisposable
{
    const float RIDE_SECONDS = 40f;
    /// <summary>A Time Trial ride the scripted rider gets through to the clock's end.</summary>
    const int CLOCK_SEED = 2;
    static readonly int[] modes =
        [RideModes.ENDLESS_ONE_WAY, RideModes.ENDLESS_TWO_WAY, RideModes.TIME_TRIAL, RideModes.FREE_RIDE, RideModes.DAILY_BONUS];

    readonly string folder = Directory.CreateTempSubdirectory("lanesplit-replays-").FullName;

    /// <summary>29 rides over every mode, place and kind of input, and one that runs out of time.</summary>
    static IEnumerable<RideCase> ThirtyRides() =>
        Enumerable.Range(1, 29)
            .Select(seed => new RideCase(seed, modes[seed % modes.Length], 1 + seed % 4, (Driving)(seed % 6), RIDE_SECONDS))
            .Append(new RideCase(CLOCK_SEED, RideModes.TIME_TRIAL, 1, Driving.Tilt, 120f));

    [Fact]
    public void Thirty_seeded_rides_by_bots_and_human_like_input_replay_to_the_same_results()
    {
        var failures = new List<string>();
        var replays = new List<(RideCase ride, Replay replay)>();
        foreach (var ride in ThirtyRides())
        {
            var replay = ReplayReader.Read(RecordedRide.Record(ride, folder));
            var (mismatch, end) = RecordedRide.Play(replay);
            output.WriteLine($"{ride}: {replay.frames.Count} frames, {replay.result}{(mismatch == null ? "" : $"; REPLAY DIFFERS {mismatch}")}");
            if (mismatch != null) failures.Add($"{ride}: {mismatch}");
            replays.Add((ride, replay));
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        Assert.All(replays, r => Assert.False(r.replay.isCutOff));
        Assert.Contains(replays, r => r.replay.checks.Any(c => c.timeScale == 0f)); // a pause, checked, not fed in
        Assert.Contains(replays, r => r.replay.result!.Value.missiles > 0);
        Assert.Contains(replays, r => r.replay.result!.Value.isRideOver && r.replay.seconds < RIDE_SECONDS - 1f); // a crash
        Assert.Contains(replays, r => r.ride.mode == RideModes.TIME_TRIAL && r.replay.result!.Value.isRideOver && r.replay.seconds > 100f);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
