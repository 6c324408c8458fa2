using System.Collections.Concurrent;
using Lanesplit.Game.Content.Sounds;
using Lanesplit.Platform.Audio;

namespace Lanesplit.Game.Content.Templates;

/// <summary>
/// The synthesised clips by name, each made once per program and shared by every engine the program
/// boots (a clip is a pure product of its recipe, so there is nothing to reset between runs).
/// </summary>
public static class SoundClips
{
    static readonly ConcurrentDictionary<string, Lazy<AudioClip?>> clips = new(StringComparer.Ordinal);

    /// <summary>The clip of that name; null (and an error in the log) for a name the library lacks.</summary>
    public static AudioClip? Get(string name) =>
        clips.GetOrAdd(name, static n => new Lazy<AudioClip?>(() => SoundLibrary.BuildClip(n))).Value;

    /// <summary>Makes every clip of the library at once, on all cores.</summary>
    public static void PreloadAll() => Parallel.ForEach(SoundLibrary.names, static name => Get(name));
}
