using Lanesplit.Platform;

namespace Lanesplit.Game.Cameras;

/// <summary>
/// Spins a decorative node: each frame it turns by its own negated forward axis × 100 degrees a second,
/// in its own space. A node whose axes match the world's turns at −100 degrees a second about its z axis.
/// </summary>
public sealed class Rotator : Behaviour
{
    const float DEGREES_PER_SECOND = 100f;

    public SceneNode thisTransform = null!;

    protected override void Awake() => thisTransform = node;

    protected override void Update() => thisTransform.Rotate(-thisTransform.forward * (Time.deltaTime * DEGREES_PER_SECOND));
}
