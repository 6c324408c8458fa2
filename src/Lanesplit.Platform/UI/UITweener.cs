using Lanesplit.Platform.Core;
using Lanesplit.Platform.Nodes;
namespace Lanesplit.Platform.UI;

public enum UITweenStyle { Once, Loop, PingPong }

/// <summary>
/// Moves a value of its node from <c>from</c> to <c>to</c> over <see cref="duration"/> seconds. It is
/// idle until played; played forward it runs towards <c>to</c>, in reverse back towards <c>from</c>,
/// from wherever it stands. Menus animate while the game is paused, so real time is the default.
/// </summary>
public abstract class UITweener : Behaviour
{
    public float duration = 0.3f;
    public UIEase ease = UIEase.EaseOut;
    public UITweenStyle style = UITweenStyle.Once;
    public bool ignoreTimeScale = true;
    [field: NotCloned] public event Action? onFinished;

    [NotCloned] float _factor;
    [NotCloned] int _direction = 1;
    [NotCloned] bool _playing;

    /// <summary>Progress, 0 at <c>from</c> and 1 at <c>to</c>, before easing.</summary>
    public float factor => _factor;
    /// <summary>1 while playing forward, -1 in reverse.</summary>
    public int direction => _direction;
    public bool isPlaying => _playing;

    public void PlayForward() => Play(forward: true);
    public void PlayReverse() => Play(forward: false);

    public void Play(bool forward)
    {
        _direction = forward ? 1 : -1;
        _playing = true;
    }

    /// <summary>Back to the start of the current direction, shown at once; playing stops.</summary>
    public void ResetToBeginning()
    {
        _playing = false;
        Sample(_direction > 0 ? 0f : 1f);
    }

    /// <summary>Shows the pose at a progress without playing.</summary>
    public void Sample(float progress)
    {
        _factor = MathEx.Clamp01(progress);
        Apply(UIEasing.Apply(ease, _factor));
    }

    protected internal override void Update()
    {
        if (!_playing) return;
        float dt = ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        float next = duration > 0f ? _factor + _direction * dt / duration : (_direction > 0 ? 1f : 0f);
        if (next >= 0f && next <= 1f) { Sample(next); return; }
        Arrive(next);
    }

    // Past an end: finish, wrap or bounce.
    void Arrive(float next)
    {
        switch (style)
        {
            case UITweenStyle.Loop:
                Sample(next - MathF.Floor(next));
                break;
            case UITweenStyle.PingPong:
                _direction = -_direction;
                Sample(next > 1f ? 2f - next : -next);
                break;
            default:
                Sample(next);
                _playing = false;
                onFinished?.Invoke();
                break;
        }
    }

    /// <summary>Writes the eased progress (0..1, a little beyond with overshooting eases) to the node.</summary>
    protected abstract void Apply(float t);
}
