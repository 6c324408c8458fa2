namespace Lanesplit.Platform.Audio;

/// <summary>Where audio sources play: a sound device on the desktop, or nothing but the clock headless.</summary>
public interface IAudioBackend
{
    /// <summary>For the log: which device or "headless".</summary>
    string name { get; }

    /// <summary>A player for <paramref name="clip"/>, stopped, with the source's settings.</summary>
    AudioVoice CreateVoice(AudioClip clip, float volume, float pitch, bool loop);
}
