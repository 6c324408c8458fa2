using Lanesplit.Game.Cameras;
using Lanesplit.Game.Combat;
using Lanesplit.Game.Content.Animations;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Physics;

namespace Lanesplit.Game.Bike;

// A crash into traffic ends the ride; the ride's end (crash or clock) silences and stops the bike.
public sealed partial class PlayerCarController : ICollisionEnter
{
    /// <summary>Set by a crash: the attack button no longer starts attacks.</summary>
    public bool StopAllAnim;

    public void OnCollisionEnter(Collision collision)
    {
        brakeLights?.SetActive(true);
        if (!IsTraffic(collision)) return;
        DropPassesOf(collision.bodyNode ?? collision.node);
        CountPassesUnderWay();
        // The contact is found at the step after it began: the bike goes back to where it first touched.
        if (!StopAllAnim) ShowCrash(collision);
        StopAllAnim = true;
        SwapEndTyres(showOpen: true);
        AnimController.instance?.animationPlayer?.Play(RiderClips.DIE);
        sound?.PlayGameOverSound();
        if (game.currentMode is RideModes.ENDLESS_ONE_WAY or RideModes.ENDLESS_TWO_WAY) CollideCarInMode_1_2(collision.collider);
        else CollideCarInMode_3_4_5(collision.collider);
    }

    // The contact is found at the step after it began: the bike goes back to where it first touched,
    // and the model falls away from the vehicle.
    void ShowCrash(Collision collision)
    {
        thisTransform.position -= collision.overshoot;
        var other = collision.bodyNode ?? collision.node;
        float away = thisTransform.position.X - other.position.X;
        float side = MathF.Abs(away) > 0.05f ? MathF.Sign(away) : (RideRandom.Between(0, 1) == 0 ? -1f : 1f);
        GetComponent<CrashEffects>()?.Play(collision.point, side, car.forwardSpeed * UNITS_PER_SPEED);
    }

    // The vehicle's tag sits on its root; its solid box may hang on a child of the root.
    static bool IsTraffic(Collision c) => c.node.CompareTag("OtherCar") || c.bodyNode?.CompareTag("OtherCar") == true;

    /// <summary>The endless modes: the camera brings up the game-over screen 2 s later.</summary>
    public void CollideCarInMode_1_2(Collider Other) => HoldCameraAndEndTheRide();

    /// <summary>The other modes: the same request; the clock or the camera ends the ride's screen.</summary>
    public void CollideCarInMode_3_4_5(Collider Other) => HoldCameraAndEndTheRide();

    void HoldCameraAndEndTheRide()
    {
        if (SmoothFollow1.instance != null) SmoothFollow1.instance.canFollowTheCar = false;
        RideLog.Ending(RideLog.CRASH);
        game.isGameOver = true;
    }

    /// <summary>The ride is over: silence it and stop the bike (disabling also unsubscribes this handler).</summary>
    public void OnGameOver()
    {
        var s = sound;
        if (s != null)
        {
            s.PlayAmbulanceSiren(false);
            s.PlayCarHorn(false);
            s.PlayInGamePlayMusic(false);
            s.PlayEngineSound(false);
            s.PlayTruckSound(false);
            s.PlayBUSSound(false);
            s.CrashSound();
        }
        car.sideSpeed = 0f;
        enabled = false;
    }
}
