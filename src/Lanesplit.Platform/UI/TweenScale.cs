/*
 * Interpolates scale linearly, each axis on its own.
 */
using System.Numerics;

namespace Lanesplit.Platform.UI;

/// <summary>Tweens the node's local scale.</summary>
public sealed class TweenScale : UITweener
{
    public Vector3 from = Vector3.One;
    public Vector3 to = Vector3.One;

    /// <summary>
    /// Nothing clamps t here: from 1 to 3, 0.5 gives 2 and 1.5 gives 4.
    /// </summary>
    protected override void Apply(float t) => node.localScale = from + (to - from) * t;
}
