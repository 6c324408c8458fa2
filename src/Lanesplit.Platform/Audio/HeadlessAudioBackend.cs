namespace Lanesplit.Platform.Audio;

/// <summary>
/// Plays nothing but keeps time, so game code sees the same playing, paused and stopped states as with a
/// device: a non-looping source stops at its clip's end (sooner at a higher pitch). The default of every
/// engine, and what the desktop falls back on without a sound device.
/// </summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    public string name => "headless";

    public AudioVoice CreateVoice(AudioClip clip, float volume, float pitch, bool loop) =>
        new(this, clip, volume, pitch, loop);
}
