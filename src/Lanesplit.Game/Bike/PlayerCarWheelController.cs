/*
 * Turns both wheel nodes by the same angle each frame, taken from the parent bike's forwardSpeed,
 * and holds them still before the start and while paused.
 */
using Lanesplit.Game.Core;
using Lanesplit.Platform;

namespace Lanesplit.Game.Bike;

/// <summary>Spins the two wheels with the speed: 1000 degrees a second at 100 km/h shown.</summary>
public sealed class PlayerCarWheelController : Behaviour
{
    public SceneNode? tyre1;
    public SceneNode? tyre2;
    public SceneNode thisTransform = null!;

    const float DEGREES_PER_SPEED = 1000f;

    PlayerCar? car;
    GameManager game = null!;

    protected override void Awake()
    {
        thisTransform = node;
        car = GetComponentInParent<PlayerCar>();
        game = GameManager.Instance!;
    }

    protected override void Update()
    {
        if (game.IsRideRunning()) TyreRotation();
    }

    public void TyreRotation()
    {
        if (car == null) return;
        // Scaling by deltaTime keeps the spin independent of the frame rate: forwardSpeed 1.5 over
        // a 0.02 s frame gives 30 degrees about X.
        var spin = new System.Numerics.Vector3(Time.deltaTime * car.forwardSpeed * DEGREES_PER_SPEED, 0f, 0f);
        tyre1?.Rotate(spin);
        tyre2?.Rotate(spin);
    }
}
