using Lanesplit.Game.Content.Sounds;
using Lanesplit.Game.Content;
using Lanesplit.Platform.Audio;

namespace Lanesplit.Game.Tests.Content.Sounds;

/// <summary>The library built once at the default rate, shared by the tests that only read clips.</summary>
static class BuiltSounds
{
    static readonly Lazy<Dictionary<string, AudioClip>> CLIPS = new(() => SoundLibrary.Build());

    public static AudioClip Get(string name) => CLIPS.Value[name];
}
