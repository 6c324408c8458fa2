using Lanesplit.Game.Core;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Core;
using Lanesplit.Platform;

namespace Lanesplit.Game.Replays;

/// <summary>
/// Plays a replay on a booted game: the ride is started as it was (its seed, mode, place, entry), and
/// from the frame its scene is built each step gets the recorded frame time and input; the engine's
/// clock is set back to the recorded one at that frame. After each frame the recorded checks are
/// compared, and the first difference is kept with its frame. The store the game runs on is the
/// replay's own (<see cref="ReplayBoot"/>), so nothing the ride earns reaches the player's.
/// </summary>
public sealed class ReplayPlayback
{
    public static ReplayPlayback? current { get; private set; }

    static ReplayPlayback() => StaticResets.Register(static () => current = null);

    public readonly Replay replay;
    public readonly Engine engine;
    bool built;
    int nextCheck;

    /// <summary>Recorded seconds played so far.</summary>
    public float seconds { get; private set; }
    /// <summary>Recorded frames played so far.</summary>
    public int frame { get; private set; }
    /// <summary>The first way the ride went otherwise than recorded, with its frame; null while it matches.</summary>
    public string? mismatch { get; private set; }
    public bool isOver => frame >= replay.frames.Count || menuFrames > MOST_MENU_FRAMES;
    /// <summary>Frames before the ride's scene is built; the load takes two, the fade before a restart half a second.</summary>
    const int MOST_MENU_FRAMES = 600;
    int menuFrames;
    /// <summary>The ride's scene is built and its recorded frames are being played.</summary>
    public bool isRiding => built;

    ReplayPlayback(Engine engine, Replay replay)
    {
        this.engine = engine;
        this.replay = replay;
    }

    /// <summary>Takes over the next ride on a game booted for the replay; the caller then starts the ride
    /// as it was entered (<see cref="ReplayHeader.entry"/>).</summary>
    public static ReplayPlayback Begin(Engine engine, Replay replay)
    {
        var h = replay.header;
        var playback = new ReplayPlayback(engine, replay);
        current = playback;
        RideLog.isReplay = true;
        RideRandom.UseSeedForNextRide(h.seed);
        if (TrafficDensityView.instance is { } density) density.trafficDensityValue = h.density;
        engine.input.hostCalibratesTilt = h.hostCalibratesTilt;
        return playback;
    }

    /// <summary>The recorded loading or fade wait, in place of a drawn one.</summary>
    public float EntryWait(float drawn) => built ? replay.header.entryWait : drawn;

    /// <summary>Steps one frame: before the ride's scene is built, menu frames at the first frame's time
    /// with no input; then the next recorded frame. Does nothing once every frame is played.</summary>
    public void Step()
    {
        if (isOver) return;
        bool riding = built || engine.scenes.buildsOnNextStep;
        var next = replay.frames[frame];
        if (riding) next.Feed(engine.input);
        engine.Step(next.delta);
        if (!riding)
        {
            if (++menuFrames > MOST_MENU_FRAMES) mismatch = "the ride's scene was never built";
            return;
        }
        frame++;
        seconds += next.delta;
        Compare();
    }

    internal void RideBuilt()
    {
        var h = replay.header;
        built = true;
        Time.Resume(h.time, h.unscaledTime, h.frameCount, h.smoothDeltaTime);
        engine.fixedPhase = h.fixedPhase;
    }

    void Compare()
    {
        if (mismatch != null) return;
        while (nextCheck < replay.checks.Count && replay.checks[nextCheck].frame <= frame)
        {
            var check = replay.checks[nextCheck++];
            if (check.frame == frame) Differs(check);
        }
        if (isOver && replay.result is { } result && result.frame == frame) Differs(result);
    }

    void Differs(ReplayCheck recorded)
    {
        var now = ReplayCheck.Take(frame);
        if (now.Difference(recorded) is { } what) mismatch = $"at frame {frame} of {replay.frames.Count}: {what}";
    }

    /// <summary>The playback is done with: later rides are recorded again.</summary>
    public void End()
    {
        if (current == this) current = null;
    }
}
