namespace Lanesplit.Platform.Audio;

/// <summary>
/// Where in its clip a voice is, worked out from the time it was last (re)started rather than counted
/// every frame: position = base + elapsed × pitch, wrapped for a loop, held at the end otherwise. Any
/// change of pitch or loop rebases it, so a pitch that moves every frame (the engine note) stays exact.
/// </summary>
public struct PlaybackClock
{
    enum State { Stopped, Playing, Paused }

    State state;
    float basePosition;
    float baseTime;
    float pitch;
    bool loop;
    readonly float length;

    public PlaybackClock(float clipLength, float pitch, bool loop)
    {
        length = Math.Max(0f, clipLength);
        this.pitch = pitch;
        this.loop = loop;
        state = State.Stopped;
        basePosition = baseTime = 0f;
    }

    public readonly bool IsPlaying(float now) =>
        state == State.Playing && length > 0f && (loop || Unwrapped(now) < length);

    public readonly bool IsPaused => state == State.Paused;

    /// <summary>Seconds into the clip.</summary>
    public readonly float Position(float now)
    {
        float p = state == State.Playing ? Unwrapped(now) : basePosition;
        if (length <= 0f) return 0f;
        return loop ? p % length : Math.Min(p, length);
    }

    public void Play(float now) => Rebase(0f, now, State.Playing);

    public void Pause(float now)
    {
        Settle(now);
        if (state == State.Playing) Rebase(Position(now), now, State.Paused);
    }

    public void UnPause(float now)
    {
        if (state == State.Paused) Rebase(basePosition, now, State.Playing);
    }

    public void Stop() => Rebase(0f, 0f, State.Stopped);

    public void SetPitch(float value, float now)
    {
        Settle(now);
        var p = Position(now);
        pitch = value;
        Rebase(p, now, state);
    }

    public void SetLoop(bool value, float now)
    {
        Settle(now);
        var p = Position(now);
        loop = value;
        Rebase(p, now, state);
    }

    // A clip that ran to its end is stopped, so a later loop or pitch change does not revive it.
    void Settle(float now)
    {
        if (state == State.Playing && !IsPlaying(now)) Stop();
    }

    readonly float Unwrapped(float now) => basePosition + Math.Max(0f, now - baseTime) * pitch;

    void Rebase(float position, float now, State next)
    {
        basePosition = position;
        baseTime = now;
        state = next;
    }
}
