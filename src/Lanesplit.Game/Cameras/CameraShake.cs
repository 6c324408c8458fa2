using System.Numerics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Nodes;
using Lanesplit.Platform;

namespace Lanesplit.Game.Cameras;

/// <summary>
/// Shakes the ride camera: a short hard kick at a crash, and a light tremble above 150 km/h that grows with
/// the speed, both as strong as the player's comfort setting allows. The offset is taken back before the follower moves the camera, so it never adds up.
/// </summary>
public sealed class CameraShake : Behaviour
{
    public static CameraShake? instance;

    const float SPEED_FROM_KMH = 150f;
    const float SPEED_SHAKE_PER_KMH = 0.0003f;
    const float MAX_SPEED_SHAKE = 0.06f;

    [NotCloned] Vector3 applied;
    [NotCloned] float kick, kickLeft, kickSeconds;
    [NotCloned] float phase;

    static CameraShake() => StaticResets.Register(static () => instance = null);

    protected override void Awake() => instance = this;

    /// <summary>A shake of <paramref name="amplitude"/> units that dies away over <paramref name="seconds"/>.</summary>
    public void Kick(float amplitude, float seconds)
    {
        kick = amplitude;
        kickLeft = kickSeconds = seconds;
    }

    // Before the follower's LateUpdate: the camera is back where it was put.
    protected override void Update()
    {
        node.position -= applied;
        applied = Vector3.Zero;
    }

    protected override void LateUpdate()
    {
        float dt = Time.deltaTime;
        if (dt <= 0f) return;
        phase += dt;
        float amount = SpeedShake();
        if (kickLeft > 0f)
        {
            kickLeft -= dt;
            amount = MathF.Max(amount, kick * MathF.Max(kickLeft, 0f) / kickSeconds);
        }
        amount *= ComfortSettings.cameraShake;
        if (amount <= 0f) return;
        applied = new Vector3(MathF.Sin(phase * 71f) * amount, MathF.Sin(phase * 53f + 1.3f) * amount * 0.7f, 0f);
        node.position += applied;
    }

    static float SpeedShake()
    {
        var car = PlayerCar.instance;
        if (car == null || PlayerCarController.instance?.enabled != true) return 0f;
        float kmh = car.forwardSpeed * 100f;
        return kmh <= SPEED_FROM_KMH ? 0f : MathF.Min((kmh - SPEED_FROM_KMH) * SPEED_SHAKE_PER_KMH, MAX_SPEED_SHAKE);
    }
}
