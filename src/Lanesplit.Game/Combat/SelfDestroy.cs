using Lanesplit.Platform.Nodes;
using Lanesplit.Platform;

namespace Lanesplit.Game.Combat;

/// <summary>
/// Takes its node away <see cref="Timer"/> seconds of game time after each activation. The nodes that
/// carry it are parts of pooled effects, so away means switched off, ready for the next use.
/// </summary>
public sealed class SelfDestroy : Behaviour
{
    public float Timer;

    [NotCloned] float shownAt;

    protected override void OnEnable() => shownAt = Time.time;

    protected override void Update()
    {
        if (Time.time - shownAt >= Timer) node.SetActive(false);
    }
}
