using System.Collections.Concurrent;
using Lanesplit.Game.Content.Sounds;
using Lanesplit.Platform.Audio;
using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Game.Content.Templates;

/// <summary>
/// The synthesised clips by name, each made once per program and shared by every engine the program
/// boots (a clip is a pure product of its recipe, so there is nothing to reset between runs).
/// Headless runs and tests make them all before the game needs one (<see cref="PreloadAll"/>); the
/// program reads them from the data folder or makes them on worker threads (<see cref="StartInBackground"/>)
/// while the game starts, and a clip not made yet plays as silence.
/// </summary>
public static class SoundClips
{
    static readonly ConcurrentDictionary<string, Lazy<AudioClip?>> clips = new(StringComparer.Ordinal);
    static Task? background;

    /// <summary>The clip of that name; null (and an error in the log) for a name the library lacks.</summary>
    public static AudioClip? Get(string name) =>
        clips.GetOrAdd(name, static n => new Lazy<AudioClip?>(() => SoundLibrary.BuildClip(n))).Value;

    /// <summary>Makes every clip of the library at once, on all cores; after <see cref="StartInBackground"/> it waits for the workers instead.</summary>
    public static void PreloadAll()
    {
        if (background != null) background.Wait();
        else Parallel.ForEach(SoundLibrary.names, static name => Get(name));
    }

    /// <summary>
    /// Whether <see cref="StartInBackground"/> was called, so the game goes on with pending clips
    /// instead of waiting for them.
    /// </summary>
    public static bool inBackground => background != null;

    /// <summary>
    /// Makes every clip a pending one at once and fills them on worker threads: from the clips kept
    /// in <paramref name="dataFolder"/> when they are there and made by this code, otherwise by
    /// synthesis, the menu music first, keeping them in the folder afterwards. A null folder keeps nothing.
    /// </summary>
    public static void StartInBackground(string? dataFolder)
    {
        if (background != null) return;
        var names = SoundLibrary.names;
        var pending = new AudioClip[names.Count];
        for (int i = 0; i < names.Count; i++)
        {
            pending[i] = AudioClip.Pending(names[i], AudioClip.DEFAULT_SAMPLE_RATE);
            var clip = pending[i];
            clips[names[i]] = new Lazy<AudioClip?>(clip);
        }
        string? path = dataFolder == null ? null : Path.Combine(dataFolder, ClipCache.FILE_NAME);
        background = Task.Run(() => ReadOrSynthesise(pending, path));
    }

    /// <summary>Waits until the menu music is there, so the home screen starts with it.</summary>
    public static void WaitForMenuMusic()
    {
        var music = Get(SoundNames.MENU_MUSIC)!;
        while (!music.isReady && background is { IsCompleted: false }) Thread.Sleep(1);
    }

    static void ReadOrSynthesise(AudioClip[] pending, string? path)
    {
        byte[] key = ClipCache.Key(AudioClip.DEFAULT_SAMPLE_RATE);
        var kept = path == null ? null : ClipCache.TryRead(path, key, SoundLibrary.names);
        if (kept == null)
        {
            Synthesise(pending, path, key);
            return;
        }
        foreach (var clip in pending) clip.Fill(kept[clip.name]);
    }

    static void Synthesise(AudioClip[] pending, string? path, byte[] key)
    {
        // One clip at a time per worker, in the library's order, so the menu music comes first.
        var order = Partitioner.Create(pending, EnumerablePartitionerOptions.NoBuffering);
        try
        {
            Parallel.ForEach(order, new ParallelOptions { MaxDegreeOfParallelism = Workers() },
                static clip => clip.Fill(SoundLibrary.BuildClip(clip.name)!.samples));
        }
        catch (AggregateException e)
        {
            Log.Error($"Sounds: a clip could not be made and stays silent: {e.InnerException}");
            return;
        }
        if (path != null) ClipCache.Write(path, key, SoundLibrary.names, static name => Get(name)!.samples);
        // The synthesis's scratch is garbage now: hand it back to the system rather than keep a large heap.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Log.Info("Sounds: every clip is made.");
    }

    // Leave a core to the window and the first frames.
    static int Workers() => Math.Max(1, Environment.ProcessorCount - 1);
}
