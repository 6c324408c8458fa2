/*
 * Checks how ReplayReader treats replay files that are whole, cut short or damaged. Each test
 * records the same fighter ride into its own temporary folder, then reads the file as it is or
 * writes an altered copy beside it. A file cut among its frames must still play, while the damaged
 * ones must be refused with a message that gives the reason and the file's name.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Replays;
using Xunit.Abstractions;

namespace Lanesplit.Game.Tests.Replays;

/// <summary>
/// Replay files as they come to the game: a ride's file is small and readable while it is written; one
/// cut off by a kill plays to its last whole frame; another version's, a stump and garbage are refused
/// with a message that says why.
/// </summary>
public sealed class ReplayFileTests(ITestOutputHelper output) : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("lanesplit-replay-files-").FullName;
    static readonly RideCase fighter = new(15, RideModes.ENDLESS_ONE_WAY, 4, Driving.Fighter, 40f);

    /// <summary>
    /// Call it once per test: Record copies to a name made from the ride and does not overwrite, so
    /// a second call in the same folder would throw.
    /// </summary>
    string Recorded() => RecordedRide.Record(fighter, folder);

    [Fact]
    public void A_replay_cut_off_by_a_kill_plays_to_its_last_frame_and_matches_the_checks_it_has()
    {
        string path = Recorded();
        var whole = ReplayReader.Read(path);
        byte[] bytes = File.ReadAllBytes(path);
        string cut = Path.Combine(folder, "cut" + ReplayFormat.EXTENSION);
        // Keeps the first three fifths, so 1000 bytes become 600, which can end in the middle of a
        // record.
        File.WriteAllBytes(cut, bytes[..(bytes.Length * 3 / 5)]);

        var replay = ReplayReader.Read(cut);
        Assert.True(replay.isCutOff);
        // The upper bound shows that the cut really lost frames; the lower one, that some were
        // kept.
        Assert.InRange(replay.frames.Count, 1, whole.frames.Count - 1);
        Assert.Equal(whole.frames.Take(replay.frames.Count), replay.frames, (a, b) => a.delta == b.delta && a.actions == b.actions && a.tilt == b.tilt);
        var (mismatch, end) = RecordedRide.Play(replay);
        Assert.Null(mismatch);
        Assert.Equal(replay.frames.Count, end.frame);
        // Without a check in the kept part, the missing mismatch above would prove nothing.
        Assert.NotEmpty(replay.checks);
    }

    [Fact]
    public void A_minute_of_riding_takes_a_few_kilobytes()
    {
        string path = Recorded();
        var replay = ReplayReader.Read(path);
        // Scales the size to a full minute: 8000 bytes for 40 s would count as 12000, below the
        // limit of 16384.
        double perMinute = new FileInfo(path).Length / (replay.seconds / 60.0);
        output.WriteLine($"{new FileInfo(path).Length} bytes for {replay.seconds:0.0} s: {perMinute / 1024:0.0} KB a minute");
        Assert.InRange(perMinute, 1, 16 * 1024);
    }

    /// <summary>
    /// The first text picks the damage in the switch below and the second is a part of the message
    /// expected for it. An unknown record is made by the default arm, so a misspelt name would land
    /// there too.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "another version", "recorded by another version of the game" },
        { "cut off in its header", "cut off before its first frame" },
        { "garbage", "is not a replay" },
        { "empty", "is not a replay" },
        { "an unknown record after its frames", "is damaged after" },
        { "a mode the game does not have", "names a ride this game does not have (mode 9, place 4)" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_the_game_cannot_play_right_is_refused_with_a_message(string damage, string message)
    {
        string recorded = Recorded();
        byte[] good = File.ReadAllBytes(recorded);
        // The mode case puts a rewritten header before the untouched frames; the length of the
        // unchanged header tells where those begin in the good file.
        byte[] bad = damage switch
        {
            "another version" => WithVersion(good, ReplayFormat.VERSION + 1),
            "cut off in its header" => good[..12],
            "garbage" => Garbage(),
            "empty" => [],
            "a mode the game does not have" => [.. HeaderOf(recorded, mode: 9), .. good[HeaderOf(recorded).Length..]],
            _ => [.. HeaderOf(recorded), 0, ReplayFormat.CHECK_TAG | 0xF0], // one empty frame, then no record known
        };
        string path = Path.Combine(folder, "bad" + ReplayFormat.EXTENSION);
        File.WriteAllBytes(path, bad);
        var refused = Assert.Throws<ReplayRefusedException>(() => ReplayReader.Read(path));
        output.WriteLine(refused.Message);
        Assert.Contains(message, refused.Message);
        Assert.Contains("bad" + ReplayFormat.EXTENSION, refused.Message);
    }

    /// <summary>
    /// Reads the header and writes it out again, with another mode if one is given. The writer is
    /// closed before ToArray, so everything it wrote has reached the stream.
    /// </summary>
    static byte[] HeaderOf(string path, int? mode = null)
    {
        var header = ReplayReader.Read(path).header;
        if (mode is { } m) header.mode = m;
        using var bytes = new MemoryStream();
        using (var w = new BinaryWriter(bytes, System.Text.Encoding.UTF8, leaveOpen: true)) header.Write(w);
        return bytes.ToArray();
    }

    /// <summary>
    /// The version is a two-byte number after the first four bytes of the file. The copy keeps the
    /// caller's array unchanged.
    /// </summary>
    static byte[] WithVersion(byte[] file, int version)
    {
        var copy = (byte[])file.Clone();
        BitConverter.GetBytes((ushort)version).CopyTo(copy, sizeof(uint));
        return copy;
    }

    /// <summary>
    /// The fixed seed gives the same bytes on every run, so the refusal does not depend on chance.
    /// </summary>
    static byte[] Garbage()
    {
        var bytes = new byte[4096];
        new Random(25).NextBytes(bytes);
        return bytes;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
