using Lanesplit.Platform.Core;

namespace Lanesplit.Platform.UI;

/// <summary>Tweens the node's turn about the screen axis, in degrees (anticlockwise positive).</summary>
public sealed class TweenRotation : UITweener
{
    public float from;
    public float to;

    protected override void Apply(float t) => node.localRotation = MathEx.Euler(0f, 0f, from + (to - from) * t);
}
