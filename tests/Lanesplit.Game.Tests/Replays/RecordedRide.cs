using Lanesplit.Game.Core;
using Lanesplit.Game.Replays;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Game.Tests.Support;

namespace Lanesplit.Game.Tests.Replays;

/// <summary>One ride to record: its seed, mode, place, how it is ridden and for how long at most.</summary>
public sealed record RideCase(int seed, int mode, int environment, Driving driving, float maxSeconds)
{
    public override string ToString() => $"seed {seed}, mode {RideModes.NameOf(mode)}, place {environment}, {driving}";
}

/// <summary>Records rides through the real game and plays replays on a game booted for them.</summary>
static class RecordedRide
{
    const int MISSILE_STOCK = 5;

    /// <summary>Rides the case to its end (or its time) and returns a copy of its replay file.</summary>
    public static string Record(RideCase c, string into)
    {
        using var s = new RideSession(seed: c.seed);
        if (c.driving == Driving.Fighter)
        {
            s.game.store.SetInt(StoredKeys.MISSILE_COUNT, MISSILE_STOCK);
            s.ui.MissileCount = MISSILE_STOCK;
        }
        s.Ride(c.environment, c.mode);
        var driver = new RideDriver(s, c.driving);
        for (int frame = 0; frame * HeadlessGame.FRAME_SECONDS < c.maxSeconds && RideRecorder.isRecording; frame++)
        {
            driver.Drive(frame);
            s.game.Step();
        }
        RideRecorder.Finish();
        string copy = Path.Combine(into, $"{c.seed}-{c.mode}-{c.driving}{ReplayFormat.EXTENSION}");
        File.Copy(RideRecorder.lastPath!, copy);
        return copy;
    }

    /// <summary>Plays every frame of the replay on a game of its own (in <paramref name="dataFolder"/>, prepared
    /// by the caller, or a fresh one); returns the first difference, if any.</summary>
    public static (string? mismatch, ReplayCheck end) Play(Replay replay, string? dataFolder = null)
    {
        string folder = dataFolder ?? Path.Combine(Path.GetTempPath(), "lanesplit-tests", Guid.NewGuid().ToString("N"));
        var playback = ReplayBoot.Start(replay, new GameBootOptions { dataFolder = folder, rethrowBehaviourErrors = true });
        try
        {
            while (!playback.isOver) playback.Step();
            return (playback.mismatch, ReplayCheck.Take(playback.frame));
        }
        finally
        {
            playback.End();
            GameBoot.Shutdown(playback.engine);
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { /* a leftover temp folder is harmless */ }
        }
    }
}
