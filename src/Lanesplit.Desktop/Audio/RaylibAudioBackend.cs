using Lanesplit.Platform.Audio;
using Lanesplit.Platform.Diagnostics;
using Raylib_cs;

namespace Lanesplit.Desktop.Audio;

/// <summary>
/// Plays audio sources on the sound device. Every voice is a raylib audio stream fed from its clip a
/// buffer at a time, so looping, pitch, pausing and restarting all work the same way; the host calls
/// <see cref="Update"/> once a frame to top the playing streams up. Their sum goes through the master
/// stage (<see cref="MasterStage"/>) on its way to the device.
/// </summary>
sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Frames per stream buffer (two per stream): about 0.19 s at the clips' 22,050 Hz, so a
    /// slow frame does not starve a stream.</summary>
    public const int STREAM_FRAMES = 4096;

    readonly List<RaylibVoice> feeding = new();
    readonly List<RaylibVoice> voices = new();
    internal readonly float[] scratch = new float[STREAM_FRAMES];
    internal readonly float[] stereoScratch = new float[2 * STREAM_FRAMES];

    public string name => "raylib";

    RaylibAudioBackend()
    {
        Raylib.SetAudioStreamBufferSizeDefault(STREAM_FRAMES);
        MasterStage.Attach();
    }

    /// <summary>Opens the sound device, or returns null (logged once) when there is none to open.</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
        Log.Warning("Audio: no sound device could be opened; the game runs silent.");
        return null;
    }

    public AudioVoice CreateVoice(AudioClip clip, float volume, float pitch, bool loop)
    {
        var voice = new RaylibVoice(this, clip, volume, pitch, loop);
        voices.Add(voice);
        return voice;
    }

    internal void StartFeeding(RaylibVoice voice)
    {
        if (!feeding.Contains(voice)) feeding.Add(voice);
    }

    internal void StopFeeding(RaylibVoice voice) => feeding.Remove(voice);

    internal void Forget(RaylibVoice voice)
    {
        feeding.Remove(voice);
        voices.Remove(voice);
    }

    /// <summary>Tops up every playing stream; a voice that is done drops out of the list.</summary>
    public void Update()
    {
        for (int i = feeding.Count - 1; i >= 0; i--)
            if (!feeding[i].Feed()) feeding.RemoveAt(i);
    }

    public void Dispose()
    {
        for (int i = voices.Count - 1; i >= 0; i--) voices[i].Release();
        MasterStage.Detach();
        Raylib.CloseAudioDevice();
    }
}
