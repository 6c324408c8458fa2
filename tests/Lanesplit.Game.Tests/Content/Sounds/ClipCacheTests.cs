/*
 * Writes two click clips to a cache file in a temporary folder and checks when ClipCache.TryRead
 * gives them back and when it returns null. The test framework creates a new instance for each
 * test, so each starts with an empty folder, which Dispose deletes afterwards.
 */
using Lanesplit.Game.Content.Sounds;
using Lanesplit.Platform.Audio;

namespace Lanesplit.Game.Tests.Content.Sounds;

/// <summary>The clips kept in the data folder come back as they were made, to 16-bit precision, and only from this code's own, whole file.</summary>
public sealed class ClipCacheTests : IDisposable
{
    static readonly string[] NAMES = [SoundNames.CLICK_PLAY, SoundNames.CLICK_BACK];
    readonly string folder = Directory.CreateTempSubdirectory("lanesplit-clips").FullName;
    string path => Path.Combine(folder, ClipCache.FILE_NAME);
    static byte[] key => ClipCache.Key(AudioClip.DEFAULT_SAMPLE_RATE);

    static float[] Made(string name) => BuiltSounds.Get(name).samples;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Kept_clips_read_back_as_they_were_made()
    {
        ClipCache.Write(path, key, NAMES, Made);

        var read = ClipCache.TryRead(path, key, NAMES)!;

        foreach (var name in NAMES)
        {
            Assert.Equal(Made(name).Length, read[name].Length);
            // Storing 16-bit samples rounds them, so a difference of one step, about 0.00003, is
            // allowed.
            for (int i = 0; i < read[name].Length; i++) Assert.Equal(Made(name)[i], read[name][i], 1f / short.MaxValue);
        }
        // No partly written file may remain beside the finished one.
        Assert.False(File.Exists(path + ".partial"));
    }

    [Fact]
    public void Another_version_or_rate_is_not_read()
    {
        ClipCache.Write(path, ClipCache.Key(44100), NAMES, Made);

        Assert.Null(ClipCache.TryRead(path, key, NAMES));
        // Here the key matches but the list of names does not, and that alone must refuse the
        // file.
        Assert.Null(ClipCache.TryRead(path, ClipCache.Key(44100), [SoundNames.CLICK_PLAY]));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(40)]
    [InlineData(-1)]
    public void A_cut_or_padded_file_is_not_read(int keep)
    {
        ClipCache.Write(path, key, NAMES, Made);
        var bytes = File.ReadAllBytes(path);
        // A negative keep appends one byte; otherwise only the first keep bytes remain, and 0
        // leaves an empty file.
        File.WriteAllBytes(path, keep < 0 ? [.. bytes, 0] : bytes[..keep]);

        Assert.Null(ClipCache.TryRead(path, key, NAMES));
    }

    [Fact]
    public void No_file_reads_as_nothing_kept() => Assert.Null(ClipCache.TryRead(path, key, NAMES));
}
