/*
 * Writes a damaged replay file, starts the real program on it and checks the exit code, the stated
 * reason and the absence of the data folder. The damaged files are cut or patched from a valid
 * one-frame replay built in memory, except the garbage one.
 */
using Lanesplit.Desktop.Tests.Support;
using Lanesplit.Game.Replays;
using Lanesplit.Platform.Input;

namespace Lanesplit.Desktop.Tests.Launch;

/// <summary>
/// <c>--replay</c> with a file the game cannot play right: the program says why and exits with 2 before
/// it opens a window or touches the data folder.
/// </summary>
public sealed class ReplayOptionTests
{
    public static TheoryData<string, string> BadFiles => new()
    {
        { "another version", "was recorded by another version of the game (replay format 99; this one plays format" },
        { "truncated", "is cut off before its first frame" },
        { "garbage", "is not a replay" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_replay_the_game_cannot_play_right_is_refused_with_its_reason(string kind, string reason)
    {
        using var temp = new TempFolder();
        string file = temp.File(kind.Replace(' ', '-') + ReplayFormat.EXTENSION);
        byte[] good = OneFrameReplay();
        // The version case keeps the first four bytes and puts 99, 0 in the next two, which the
        // program reports as format 99. The garbage comes from a formula, so each run writes the
        // same 3000 bytes.
        File.WriteAllBytes(file, kind switch
        {
            "another version" => [.. good[..4], 99, 0, .. good[6..]],
            "truncated" => good[..20],
            _ => [.. Enumerable.Range(0, 3000).Select(i => (byte)(i * 37 % 251))],
        });
        string data = temp.File("data");

        var run = ProgramRun.Run("--data", data, "--replay", file);

        Assert.Equal(2, run.exitCode);
        Assert.Contains(reason, run.output);
        Assert.Contains(Path.GetFileName(file), run.output);
        // The folder was never created by the test, so its existence would mean the program made
        // it.
        Assert.False(Directory.Exists(data), "the refused replay touched the data folder");
    }

    static byte[] OneFrameReplay()
    {
        using var bytes = new MemoryStream();
        // The writer is disposed before the bytes are taken, so whatever it writes on closing is
        // included. ToArray works on a MemoryStream even after it is closed.
        using (var writer = new ReplayWriter(bytes, new ReplayHeader { seed = 3, mode = 1, environment = 1 }))
            writer.Frame(ReplayFrame.Of(1f / 60f, new InputState()));
        return bytes.ToArray();
    }
}
