using System.Numerics;

namespace Lanesplit.Platform.UI;

/// <summary>Tweens the node's local position (canvas points for UI nodes).</summary>
public sealed class TweenPosition : UITweener
{
    public Vector3 from;
    public Vector3 to;

    protected override void Apply(float t) => node.localPosition = from + (to - from) * t;
}
