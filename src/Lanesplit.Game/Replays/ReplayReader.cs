/*
 * Turns a replay's bytes into a Replay that ReplayPlayback can step through. The path overload
 * checks the file and opens it, then hands over to the stream overload, which has Header vet the
 * opening fields before it decodes tagged records one by one. Each changed frame is decoded
 * against the one before it, so records only make sense in file order. Failures caught here become
 * a ReplayRefusedException whose message names the file, except that running out of bytes among
 * the records just ends the list.
 */
using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Replays;

/// <summary>
/// Reads a replay file. Another format version, a file cut off before its first frame and anything that
/// is not a replay are refused with a message; a replay cut off later (a killed game) plays up to the
/// last whole frame written.
/// </summary>
public static class ReplayReader
{
    /// <summary>Larger than any ride's replay: a bigger file is not read into memory.</summary>
    public const long MAX_BYTES = 64L << 20;

    public static Replay Read(string path)
    {
        string name = Path.GetFileName(path);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) throw new ReplayRefusedException($"There is no replay {path}.");
            if (info.Length > MAX_BYTES) throw new ReplayRefusedException($"{name} is too large to be a replay.");
            using var stream = File.OpenRead(path);
            return Read(stream, name);
        }
        catch (IOException e) { throw new ReplayRefusedException($"{name} could not be read: {e.Message}"); }
        catch (UnauthorizedAccessException) { throw new ReplayRefusedException($"{name} may not be read."); }
    }

    /// <summary>
    /// Needs a seekable stream, as Length and Position are used, and closes it on return because
    /// the BinaryReader owns it. The name serves messages only. Read failures other than a
    /// premature end leave here as they are; the path overload translates them.
    /// </summary>
    public static Replay Read(Stream stream, string name)
    {
        using var r = new BinaryReader(stream);
        var header = Header(r, name);
        var replay = new Replay { header = header };
        // Must be the same starting frame ReplayWriter compares its first frame with, or decoding
        // goes wrong from the first record.
        var last = ReplayFrameCodec.Initial;
        try
        {
            while (stream.Position < stream.Length)
            {
                byte tag = r.ReadByte();
                // Exact tags are tested before the mask below, which takes a byte with all of
                // CHECK_TAG's bits set for a record; what remains is a frame's flags.
                if (tag == ReplayFormat.CHECK_TAG) replay.checks.Add(ReplayFrameCodec.ReadCheck(r));
                else if (tag == ReplayFormat.END_TAG)
                {
                    replay.result = ReplayFrameCodec.ReadCheck(r);
                    break;
                }
                else if (tag == ReplayFormat.RUN_TAG)
                {
                    int run = r.Read7BitEncodedInt();
                    // The sum is made in long: 5 frames plus a run of 2147483647 would wrap
                    // negative as int and pass the limit.
                    if (run <= 0 || replay.frames.Count + (long)run > 10_000_000) throw new InvalidDataException($"a run of {run} frames");
                    // A run adds the same frame object repeatedly, so changing one entry would
                    // change them all.
                    for (int i = 0; i < run; i++) replay.frames.Add(last);
                }
                else if ((tag & ReplayFormat.CHECK_TAG) == ReplayFormat.CHECK_TAG)
                    throw new InvalidDataException($"an unknown record {tag}");
                else
                {
                    last = ReplayFrameCodec.Read(r, tag, last);
                    replay.frames.Add(last);
                }
            }
        }
        catch (EndOfStreamException) { /* cut off inside a record: the frames before it play */ }
        catch (Exception e) when (e is InvalidDataException or FormatException)
        {
            throw new ReplayRefusedException($"{name} is damaged after frame {replay.frames.Count} ({e.Message}).");
        }
        if (replay.frames.Count == 0) throw new ReplayRefusedException($"{name} holds no frame of a ride: it was cut off at its start.");
        return replay;
    }

    static ReplayHeader Header(BinaryReader r, string name)
    {
        try
        {
            // Tested first so that a file of 0 to 3 bytes is called no replay rather than one cut
            // off.
            if (r.BaseStream.Length < sizeof(uint)) throw new ReplayRefusedException($"{name} is not a replay.");
            if (r.ReadUInt32() != ReplayFormat.MAGIC) throw new ReplayRefusedException($"{name} is not a replay.");
            ushort version = r.ReadUInt16();
            if (version != ReplayFormat.VERSION)
                throw new ReplayRefusedException($"{name} was recorded by another version of the game (replay format {version}; this one plays format {ReplayFormat.VERSION}), so it would not ride the same. It is not played.");
            var header = ReplayHeader.Read(r, version);
            if (RideModes.NameOf(header.mode) == "" || PlaceTable.Find(header.environment) == null || !float.IsFinite(header.entryWait))
                throw new ReplayRefusedException($"{name} names a ride this game does not have (mode {header.mode}, place {header.environment}).");
            return header;
        }
        catch (EndOfStreamException) { throw new ReplayRefusedException($"{name} is cut off before its first frame: it is not a whole replay."); }
        catch (Exception e) when (e is InvalidDataException or FormatException)
        {
            throw new ReplayRefusedException($"{name} is not a replay ({e.Message}).");
        }
    }
}
