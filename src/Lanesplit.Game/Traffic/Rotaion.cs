using Lanesplit.Platform.Core;
using Lanesplit.Platform.Nodes;
using Lanesplit.Platform;

namespace Lanesplit.Game.Traffic;

/// <summary>
/// Spins a traffic vehicle's wheel, a child of the vehicle's root, about the vehicle's right axis at its
/// own rate, drawn anew on each activation; oncoming vehicles spin the other way.
/// </summary>
public sealed class Rotaion : Behaviour
{
    const int MIN_SPEED = 200;
    const int MAX_SPEED = 249;

    /// <summary>Degrees per second.</summary>
    public int speed;
    public int direction = 1;

    [NotCloned] SceneNode vehicle = null!;
    [NotCloned] OtherCarMovement? car;

    protected override void Awake()
    {
        vehicle = node.parent ?? node;
        car = vehicle.GetComponent<OtherCarMovement>();
    }

    // Read on activation, before the spawner marks the new use as oncoming.
    protected override void OnEnable()
    {
        speed = Rand.Between(MIN_SPEED, MAX_SPEED);
        direction = car?.isInOppositeSide == true ? -1 : 1;
    }

    protected override void Update() => node.Rotate(vehicle.right * (direction * Time.deltaTime * speed));
}
