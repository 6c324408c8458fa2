using System.Numerics;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Nodes;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Game.Combat;

/// <summary>
/// A missile's explosion, each time it is shown: a burst of flames, a fireball that swells and shrinks
/// away, and a flash of light that fades. Its smoke is an ordinary emitter that plays while it is shown.
/// </summary>
public sealed class ExplosionBurst : Behaviour
{
    public ParticleEmitter? flames;
    public int flameCount = 40;
    public SceneNode? fireball;
    public float fireballSize = 4.5f;
    public float fireballSeconds = 0.8f;
    public Light? flash;
    public float flashIntensity = 3f;
    public float flashSeconds = 1.2f;

    [NotCloned] float shownAt;

    protected override void OnEnable()
    {
        shownAt = Time.time;
        flames?.Emit(flameCount);
        Show(0f);
    }

    protected override void Update() => Show(Time.time - shownAt);

    // The fireball grows fast for its first third, then shrinks to nothing.
    void Show(float age)
    {
        if (fireball != null)
        {
            float t = Math.Clamp(age / fireballSeconds, 0f, 1f);
            float grow = t < 0.33f ? 0.3f + 0.7f * (t / 0.33f) : 1f - (t - 0.33f) / 0.67f;
            fireball.localScale = new Vector3(fireballSize * grow);
        }
        if (flash != null) flash.intensity = ComfortSettings.Flash(flashIntensity * Math.Max(0f, 1f - age / flashSeconds));
    }
}
