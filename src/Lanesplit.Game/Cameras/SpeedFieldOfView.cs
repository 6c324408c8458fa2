using Lanesplit.Game.Bike;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Game.Cameras;

/// <summary>
/// Widens the ride camera's view as the bike speeds up, so speed reads on screen: the road rushes
/// out of the edges and the traffic ahead shrinks. The widening eases in and out instead of
/// following every bump of the speed.
/// </summary>
public sealed class SpeedFieldOfView : Behaviour
{
    /// <summary>The view at a standstill, in degrees.</summary>
    public float baseFieldOfView = 58f;
    /// <summary>Degrees added at <see cref="fullKickSpeed"/> and beyond.</summary>
    public float maxKick = 14f;
    /// <summary>The bike's forwardSpeed that gives the whole kick (3 = 300 km/h).</summary>
    public float fullKickSpeed = 3f;
    /// <summary>Rate of the approach to the wanted view, per second.</summary>
    public float easing = 2.5f;

    Camera view = null!;

    protected override void Awake()
    {
        view = GetComponent<Camera>()!;
        view.fieldOfView = baseFieldOfView;
    }

    protected override void LateUpdate()
    {
        var bike = PlayerCar.instance;
        float speed = bike != null ? bike.forwardSpeed : 0f;
        float wanted = baseFieldOfView + maxKick * MathEx.Clamp01(speed / fullKickSpeed);
        view.fieldOfView = MathEx.Lerp(view.fieldOfView, wanted, easing * Time.deltaTime);
    }
}
