using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform;

namespace Lanesplit.Game.Replays;

/// <summary>
/// Records every ride into the replay folder, from the frame its scene is built to the game-over screen
/// (whose screen calls <see cref="Finish"/>), the ride's scene going, or the game closing: the header as the ride starts, then each frame's
/// time and published input as the frame begins, a check every two seconds and at each change of the
/// time scale, and the result last. A ride played from a replay is not recorded again.
/// </summary>
public static class RideRecorder
{
    const int CHECK_EVERY_FRAMES = 120;

    static Engine? engine;
    static ReplayHeader? header;
    static ReplayFrame? firstFrame;
    static readonly ReplayFrame published = new();
    static ReplayWriter? writer;
    static string? path;
    static int frame;
    static float lastScale;

    /// <summary>A replay was closed with its result: its file (the replay library keeps the best).</summary>
    public static event Action<string, ReplayHeader, ReplayCheck>? saved;

    /// <summary>The replay of the ride running now, or of the last one.</summary>
    public static string? lastPath { get; private set; }

    static RideRecorder() => StaticResets.Register(static () =>
    {
        Drop();
        lastPath = null;
        saved = null;
    });

    public static bool isRecording => header != null;

    /// <summary>The ride's scene is being built: a replay being played takes over here; otherwise a
    /// recording starts with this very frame.</summary>
    public static void RideBuilt(int environment)
    {
        Finish();
        if (ReplayPlayback.current is { } playback)
        {
            playback.RideBuilt();
            return;
        }
        var folder = GameServices.replayFolder;
        var game = GameManager.Instance;
        engine = Engine.Current;
        if (folder == null || game == null || engine == null) return;
        var store = GameServices.store;
        header = new ReplayHeader
        {
            seed = RideRandom.seed, mode = game.currentMode, environment = environment,
            bike = store.GetInt(StoredKeys.CURRENT_CAR), recordedUtc = GameClock.UtcNow, density = TrafficDensityView.Current,
            hostCalibratesTilt = engine.input.hostCalibratesTilt, time = Time.time, unscaledTime = Time.unscaledTime,
            frameCount = Time.frameCount, smoothDeltaTime = Time.smoothDeltaTime, fixedPhase = engine.fixedPhase,
            options = ReplayHeader.OptionsIn(store),
        };
        firstFrame = ReplayFrame.Of(Time.unscaledDeltaTime, engine.input);
        engine.inputPublished += OnFrame;
    }

    /// <summary>How the UI brings the ride on screen, told in the frame the scene is built.</summary>
    public static void Entry(RideEntryKind kind, float wait)
    {
        if (header == null || writer != null) return;
        header.entry = kind;
        header.entryWait = wait;
    }

    static void OnFrame()
    {
        try
        {
            if (writer == null && !Open()) return;
            if (IsOver())
            {
                Finish();
                return;
            }
            if (frame % CHECK_EVERY_FRAMES == 0 || Time.timeScale != lastScale)
            {
                writer!.Check(ReplayCheck.Take(frame));
                lastScale = Time.timeScale;
            }
            published.Capture(Time.unscaledDeltaTime, engine!.input);
            writer!.Frame(published);
            frame++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Replay: {path} could not be written further ({e.Message}); this ride's replay ends here.");
            Drop();
        }
    }

    // The header waits for the first frame after the build, by when the UI has said how the ride came in.
    static bool Open()
    {
        string folder = GameServices.replayFolder!;
        Directory.CreateDirectory(folder);
        path = Path.Combine(folder, ReplayLibrary.FileNameFor(header!, folder));
        writer = new ReplayWriter(new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read), header!);
        lastPath = path;
        writer.Frame(firstFrame!);
        frame = 1;
        lastScale = Time.timeScale;
        return true;
    }

    // The ride's scene went (left for the menu, restarted); the game-over screen ends it by Finish.
    static bool IsOver() => PlayerCar.instance == null;

    /// <summary>Closes the running recording with the ride's state now as its result.</summary>
    public static void Finish()
    {
        if (writer != null && header != null && path != null)
        {
            var result = ReplayCheck.Take(frame);
            var (h, p) = (header, path);
            try { writer.End(result); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"Replay: {p} could not be closed ({e.Message}); it plays up to its last frame."); }
            Drop();
            p = Keep(p, result);
            saved?.Invoke(p, h, result);
            return;
        }
        Drop();
    }

    // The closed file takes its score into its name; then the folder is kept within its size.
    static string Keep(string closed, ReplayCheck result)
    {
        try
        {
            string named = ReplayLibrary.WithScore(closed, result.score);
            File.Move(closed, named);
            lastPath = named;
            ReplayLibrary.Prune(Path.GetDirectoryName(named)!);
            return named;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Replay: {closed} could not be named with its score ({e.Message}); it stays as it is.");
            return closed;
        }
    }

    static void Drop()
    {
        if (engine != null) engine.inputPublished -= OnFrame;
        try { writer?.Dispose(); }
        catch (IOException) { /* what was written stays readable */ }
        writer = null;
        header = null;
        firstFrame = null;
        engine = null;
        path = null;
        frame = 0;
    }
}
