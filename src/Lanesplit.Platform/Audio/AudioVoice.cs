namespace Lanesplit.Platform.Audio;

/// <summary>
/// One audio source's playback of one clip on a backend. The base keeps the time (on unscaled game time,
/// so sound is not slowed by the time scale); a device backend overrides the hooks to drive its own
/// player. A headless voice is just this clock.
/// </summary>
public class AudioVoice
{
    public AudioClip clip { get; }
    /// <summary>Made while its clip was still pending, so it plays silence; the source makes a new one once the clip is there.</summary>
    public bool madeBeforeReady { get; }
    public IAudioBackend backend { get; }
    PlaybackClock clock;
    public float volume { get; private set; }
    public float pitch { get; private set; }
    public bool loop { get; private set; }
    /// <summary>−1 all left, 0 centred, 1 all right.</summary>
    public float pan { get; private set; }

    public AudioVoice(IAudioBackend backend, AudioClip clip, float volume, float pitch, bool loop)
    {
        this.backend = backend;
        this.clip = clip;
        madeBeforeReady = !clip.isReady;
        this.volume = volume;
        this.pitch = pitch;
        this.loop = loop;
        clock = new PlaybackClock(clip.length, ClockPitch(pitch), loop);
    }

    protected static float Now => Time.unscaledTime;

    public bool isPlaying => clock.IsPlaying(Now);
    /// <summary>Seconds into the clip.</summary>
    public float time => clock.Position(Now);

    public void Play()
    {
        clock.Play(Now);
        OnPlay();
    }

    public void Pause()
    {
        if (!isPlaying) return;
        clock.Pause(Now);
        OnPause();
    }

    public void UnPause()
    {
        if (!clock.IsPaused) return;
        clock.UnPause(Now);
        OnUnPause();
    }

    public void Stop()
    {
        clock.Stop();
        OnStop();
    }

    public void SetVolume(float value)
    {
        volume = value;
        OnVolume();
    }

    public void SetPitch(float value)
    {
        clock.SetPitch(ClockPitch(value), Now);
        pitch = value;
        OnPitch();
    }

    public void SetPan(float value)
    {
        pan = value;
        OnPan();
    }

    public void SetLoop(bool value)
    {
        clock.SetLoop(value, Now);
        loop = value;
        OnLoop();
    }

    // A stream takes the pitch as a parameter and plays at its own pace.
    float ClockPitch(float value) => clip.isStreamed ? 1f : value;

    /// <summary>The voice is no longer used: free what the device holds for it.</summary>
    public virtual void Release() => Stop();

    protected virtual void OnPlay() { }
    protected virtual void OnPause() { }
    protected virtual void OnUnPause() { }
    protected virtual void OnStop() { }
    protected virtual void OnVolume() { }
    protected virtual void OnPitch() { }
    protected virtual void OnLoop() { }
    protected virtual void OnPan() { }
}
