using System.Runtime.CompilerServices;
using Lanesplit.Game.Core;
using Lanesplit.Game.Replays;

namespace Lanesplit.Game.Tests.Replays;

/// <summary>
/// A handful of rides recorded once and kept beside these tests, replayed headless: each must end as it
/// was recorded. A change to the rules' outcomes fails here with the frame and what differs; when the
/// change is meant, bump <see cref="ReplayFormat.VERSION"/> and record them again with
/// <c>LANESPLIT_RECORD_REPLAYS=1 dotnet test tests/Lanesplit.Game.Tests --filter RecordedRideFixtureTests</c>.
/// </summary>
public sealed class RecordedRideFixtureTests
{
    const string RECORD_AGAIN = "LANESPLIT_RECORD_REPLAYS";

    static readonly Dictionary<string, RideCase> rides = new()
    {
        ["tilt-one-way-suburb"] = new(4, RideModes.ENDLESS_ONE_WAY, 1, Driving.Tilt, 40f),
        ["fighter-one-way-night"] = new(15, RideModes.ENDLESS_ONE_WAY, 4, Driving.Fighter, 40f),
        ["pause-one-way-suburb"] = new(20, RideModes.ENDLESS_ONE_WAY, 1, Driving.PauseAndGo, 40f),
        ["keys-time-trial-night"] = new(7, RideModes.TIME_TRIAL, 4, Driving.Keys, 40f),
        ["stick-two-way-snow"] = new(5, RideModes.ENDLESS_TWO_WAY, 3, Driving.Stick, 40f),
    };

    public static TheoryData<string> Names => new(rides.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_kept_ride_replays_to_its_recorded_result(string name)
    {
        string file = name + ReplayFormat.EXTENSION;
        if (Environment.GetEnvironmentVariable(RECORD_AGAIN) == "1") RecordAgain(name, file);
        Replay replay;
        try { replay = ReplayReader.Read(Path.Combine(AppContext.BaseDirectory, "Replays", "Recorded", file)); }
        catch (ReplayRefusedException e) { throw new Xunit.Sdk.XunitException($"{e.Message} {HowToRecordAgain}"); }
        var (mismatch, _) = RecordedRide.Play(replay);
        Assert.True(mismatch == null, $"{file} rides otherwise than recorded {mismatch}. {HowToRecordAgain}");
        Assert.False(replay.isCutOff);
    }

    static string HowToRecordAgain =>
        $"If the rules changed on purpose, bump ReplayFormat.VERSION and run these tests with {RECORD_AGAIN}=1 to record them again.";

    static void RecordAgain(string name, string file)
    {
        string into = Directory.CreateTempSubdirectory("lanesplit-record-").FullName;
        string recorded = RecordedRide.Record(rides[name], into);
        foreach (var folder in new[] { SourceFolder(), Path.Combine(AppContext.BaseDirectory, "Replays", "Recorded") })
        {
            Directory.CreateDirectory(folder);
            File.Copy(recorded, Path.Combine(folder, file), overwrite: true);
        }
        Directory.Delete(into, recursive: true);
    }

    static string SourceFolder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Recorded");
}
