namespace Lanesplit.Game.Traffic;

/// <summary>
/// A value that eases towards a target: each frame the factor grows by frame time × rate and the value
/// moves that fraction of the remaining way, so the motion slows as it arrives. It ends at the first
/// frame that begins with the factor at 1 or more.
/// </summary>
public struct EaseOut(float start, float target, float rate)
{
    float factor;

    public float value { get; private set; } = start;

    /// <summary>Advances one frame; false once the ease is over (the value is then left as it is).</summary>
    public bool Next(float deltaTime)
    {
        if (factor >= 1f) return false;
        factor += deltaTime * rate;
        value += (target - value) * factor;
        return true;
    }
}
