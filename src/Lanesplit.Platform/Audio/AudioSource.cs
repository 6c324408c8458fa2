using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Nodes;
namespace Lanesplit.Platform.Audio;

/// <summary>
/// Plays a clip on its engine's audio backend: play, pause, un-pause and stop, loop, volume (0..1) with a
/// gain on top of it, pitch (0..3, 1 = as recorded; a higher pitch also plays faster) and pan (−1 left .. 1
/// right, 0 centred). A source plays only while live;
/// going idle stops it, and <see cref="playOnAwake"/> starts it each time it becomes live (a template
/// copy that plays its own sound when activated).
/// </summary>
public sealed class AudioSource : Component
{
    public const float MAX_PITCH = 3f;

    AudioClip? _clip;
    bool _loop;
    float _volume = 1f;
    float _gain = 1f;
    float _pitch = 1f;
    float _pan;
    public bool playOnAwake;
    [NotCloned] AudioVoice? voice;
    [NotCloned] bool warnedIdle;
    [NotCloned] bool warnedNoClip;

    /// <summary>Changing the clip stops what was playing.</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            ReleaseVoice();
            _clip = value;
        }
    }

    public bool loop
    {
        get => _loop;
        set
        {
            if (_loop == value) return;
            _loop = value;
            voice?.SetLoop(value);
        }
    }

    public float volume
    {
        get => _volume;
        set
        {
            if (Accept(ref _volume, value, 1f, nameof(volume))) voice?.SetVolume(playedVolume);
        }
    }

    /// <summary>
    /// A factor (0..1) on top of <see cref="volume"/> for what the game works out as it plays (a vehicle's
    /// distance, the engine's load), so a volume slider that sets <see cref="volume"/> keeps its say.
    /// </summary>
    public float gain
    {
        get => _gain;
        set
        {
            if (Accept(ref _gain, value, 1f, nameof(gain))) voice?.SetVolume(playedVolume);
        }
    }

    /// <summary>What the device plays at: volume × gain.</summary>
    public float playedVolume => _volume * _gain;

    public float pitch
    {
        get => _pitch;
        set
        {
            if (Accept(ref _pitch, value, MAX_PITCH, nameof(pitch))) voice?.SetPitch(_pitch);
        }
    }

    /// <summary>Where the sound sits: −1 all left, 0 centred, 1 all right.</summary>
    public float pan
    {
        get => _pan;
        set
        {
            if (!float.IsFinite(value))
            {
                Log.Warning($"AudioSource on '{node.name}': pan {value} ignored.");
                return;
            }
            float clamped = Math.Clamp(value, -1f, 1f);
            if (clamped == _pan) return;
            _pan = clamped;
            voice?.SetPan(clamped);
        }
    }

    public bool isPlaying => voice?.isPlaying ?? false;
    /// <summary>Seconds into the clip.</summary>
    public float time => voice?.time ?? 0f;

    /// <summary>Plays the clip from its start (again, if it was playing).</summary>
    public void Play() => VoiceToPlay()?.Play();
    public void Pause() => voice?.Pause();
    /// <summary>Carries on from where <see cref="Pause"/> left it; a stopped source stays stopped.</summary>
    public void UnPause() => voice?.UnPause();
    public void Stop() => voice?.Stop();

    AudioVoice? VoiceToPlay()
    {
        if (!isLive)
        {
            WarnOnce(ref warnedIdle, "cannot play while it is disabled or its node is inactive");
            return null;
        }
        if (_clip == null)
        {
            WarnOnce(ref warnedNoClip, "has no clip to play");
            return null;
        }
        var backend = engine.audio;
        if (voice != null && (!ReferenceEquals(voice.backend, backend) || voice.madeBeforeReady && _clip.isReady)) ReleaseVoice();
        if (voice != null) return voice;
        voice = backend.CreateVoice(_clip, playedVolume, _pitch, _loop);
        voice.SetPan(_pan);
        return voice;
    }

    void ReleaseVoice()
    {
        voice?.Release();
        voice = null;
    }

    // Clamps into 0..max; a value that is not a number is logged and ignored. True when it changed.
    bool Accept(ref float field, float value, float max, string what)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"AudioSource on '{node.name}': {what} {value} ignored.");
            return false;
        }
        float clamped = Math.Clamp(value, 0f, max);
        if (clamped == field) return false;
        field = clamped;
        return true;
    }

    void WarnOnce(ref bool warned, string problem)
    {
        if (warned) return;
        warned = true;
        Log.Warning($"AudioSource on '{node.name}' {problem}.");
    }

    protected internal override void BecameLive()
    {
        if (playOnAwake) Play();
    }

    protected internal override void BecameIdle() => voice?.Stop();

    internal override void Destroyed() => ReleaseVoice();
}
