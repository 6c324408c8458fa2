using Lanesplit.Platform.Audio;
using Lanesplit.Platform.Diagnostics;
using Raylib_cs;

namespace Lanesplit.Desktop.Audio;

/// <summary>
/// One source's clip on a raylib audio stream (32-bit float, two channels, at the clip's rate; raylib
/// resamples it and applies volume and pitch as it mixes; the pan is spread into each buffer here, so a
/// change is heard from the next buffer on). A streamed clip is made buffer by buffer here, at
/// device pitch 1 (its pitch goes to the stream). The stream is made on the first play and fed by the
/// backend's frame update; the base class keeps the time the game reads.
/// </summary>
sealed unsafe class RaylibVoice : AudioVoice
{
    // raylib's pitch divides a sample rate: keep it off zero.
    const float MIN_DEVICE_PITCH = 0.01f;

    readonly RaylibAudioBackend device;
    AudioStream stream;
    bool hasStream;
    int feedPosition;
    bool clipFullyFed;
    IClipStream? reader;

    public RaylibVoice(RaylibAudioBackend device, AudioClip clip, float volume, float pitch, bool loop)
        : base(device, clip, volume, pitch, loop) => this.device = device;

    protected override void OnPlay()
    {
        if (!EnsureStream()) return;
        Raylib.StopAudioStream(stream); // back to empty buffers
        feedPosition = 0;
        clipFullyFed = false;
        reader = clip.OpenStream();
        Feed();
        Raylib.PlayAudioStream(stream);
        device.StartFeeding(this);
    }

    protected override void OnPause()
    {
        if (hasStream) Raylib.PauseAudioStream(stream);
    }

    protected override void OnUnPause()
    {
        if (hasStream) Raylib.ResumeAudioStream(stream);
    }

    protected override void OnStop()
    {
        if (hasStream) Raylib.StopAudioStream(stream);
        device.StopFeeding(this);
    }

    protected override void OnVolume()
    {
        if (hasStream) Raylib.SetAudioStreamVolume(stream, volume);
    }

    protected override void OnPitch()
    {
        if (hasStream) Raylib.SetAudioStreamPitch(stream, clip.isStreamed ? 1f : Math.Max(pitch, MIN_DEVICE_PITCH));
    }

    protected override void OnLoop()
    {
        if (loop) clipFullyFed = false;
    }

    /// <summary>Fills the buffers the device has played; false once the voice has nothing left to play.</summary>
    public bool Feed()
    {
        if (!hasStream) return false;
        if (clipFullyFed)
        {
            if (isPlaying) return true;
            Raylib.StopAudioStream(stream);
            return false;
        }
        while (!clipFullyFed && Raylib.IsAudioStreamProcessed(stream)) WriteBuffer();
        return true;
    }

    void WriteBuffer()
    {
        var buffer = device.scratch.AsSpan();
        int filled = reader != null ? StreamFill.Read(reader, buffer, pitch) : StreamFill.Copy(clip.samples, ref feedPosition, buffer, loop);
        if (filled < buffer.Length) clipFullyFed = true;
        var stereo = device.stereoScratch.AsSpan();
        StereoSpread.Spread(buffer, stereo, pan);
        fixed (float* data = stereo) Raylib.UpdateAudioStream(stream, data, buffer.Length);
    }

    bool EnsureStream()
    {
        if (hasStream) return true;
        if (!clip.isStreamed && clip.samples.Length == 0) return false;
        stream = Raylib.LoadAudioStream((uint)clip.sampleRate, 32, 2);
        hasStream = Raylib.IsAudioStreamValid(stream);
        if (!hasStream)
        {
            Log.Warning($"Audio: no stream for clip '{clip.name}'; it stays silent.");
            return false;
        }
        OnVolume();
        OnPitch();
        return true;
    }

    public override void Release()
    {
        base.Release();
        if (hasStream) Raylib.UnloadAudioStream(stream);
        hasStream = false;
        device.Forget(this);
    }
}
