using Lanesplit.Platform.Input;

namespace Lanesplit.Game.Replays;

/// <summary>
/// Writes a replay as the ride goes: a frame that repeats the last one's input costs nothing until the
/// run of them is written, and the file is handed to the system every half second, so a killed game
/// leaves a replay readable up to there.
/// </summary>
public sealed class ReplayWriter : IDisposable
{
    const int FLUSH_EVERY_FRAMES = 30;

    readonly Stream stream;
    readonly BinaryWriter w;
    readonly ReplayFrame last = ReplayFrameCodec.Initial with { };
    int run;
    int sinceFlush;
    public int frames { get; private set; }
    public long bytes => stream.Position;

    public ReplayWriter(Stream stream, ReplayHeader header)
    {
        this.stream = stream;
        w = new BinaryWriter(stream);
        header.Write(w);
        w.Flush();
    }

    public void Frame(ReplayFrame frame)
    {
        byte flags = ReplayFrameCodec.FlagsOf(frame, last);
        frames++;
        if (flags == 0) run++;
        else
        {
            WriteRun();
            ReplayFrameCodec.Write(w, flags, frame, last);
            last.CopyFrom(frame);
        }
        if (++sinceFlush >= FLUSH_EVERY_FRAMES) Flush();
    }

    public void Check(ReplayCheck check)
    {
        WriteRun();
        w.Write(ReplayFormat.CHECK_TAG);
        ReplayFrameCodec.Write(w, check);
    }

    /// <summary>The ride's result closes the file.</summary>
    public void End(ReplayCheck result)
    {
        WriteRun();
        w.Write(ReplayFormat.END_TAG);
        ReplayFrameCodec.Write(w, result);
        Flush();
    }

    void WriteRun()
    {
        if (run == 0) return;
        w.Write(ReplayFormat.RUN_TAG);
        w.Write7BitEncodedInt(run);
        run = 0;
    }

    public void Flush()
    {
        WriteRun();
        w.Flush();
        sinceFlush = 0;
    }

    public void Dispose()
    {
        Flush();
        w.Dispose();
    }
}
