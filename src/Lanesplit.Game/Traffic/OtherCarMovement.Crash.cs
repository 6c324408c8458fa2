using System.Collections;
using Lanesplit.Game.Combat;
using Lanesplit.Game.Core;
using Lanesplit.Game.Sound;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Nodes;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Game.Traffic;

// Contacts: the rider's attack during its kill window knocks this vehicle's rider out; the rider's bike
// crashing into the vehicle lights it up, hoots, knocks its rider out too and, unless the vehicle is
// oncoming, pushes it 3 units away from the bike with a small yaw.
public sealed partial class OtherCarMovement : ICollisionEnter, ICollisionStay
{
    const string KNOCK_OUT = "EnemyKillAnim";
    const float CRASH_PUSH = 3f;
    const float CRASH_SLIDE_RATE = 0.05f;
    const float CRASH_YAW_RATE = 0.5f;
    const int CRASH_YAW_MIN = 5;
    const int CRASH_YAW_MAX = 7;

    /// <summary>The rider's bike has crashed into this vehicle in this use.</summary>
    [NotCloned] bool isCrashedInto;

    static bool IsKillWindowOpen => AnimController.instance?.IsKillingAnimationPlaying == true;

    public void OnCollisionEnter(Collision collision)
    {
        if (IsPunch(collision))
        {
            if (IsKillWindowOpen) KnockOutRider();
        }
        else if (IsRiderBike(collision)) CrashReaction(collision);
    }

    public void OnCollisionStay(Collision collision)
    {
        if (KillAnim || !IsPunch(collision) || !IsKillWindowOpen) return;
        KnockOutRider();
        KillAnim = true;
    }

    // An attack collider may hang on the bike's body, so its own tag decides before the body's.
    static bool IsPunch(Collision c) => c.node.CompareTag("Punch") || c.bodyNode?.CompareTag("Punch") == true;

    static bool IsRiderBike(Collision c) => c.node.CompareTag("Car") || c.bodyNode?.CompareTag("Car") == true;

    /// <summary>The rider (if any) falls; the vehicle no longer takes contacts in this use.</summary>
    void KnockOutRider()
    {
        BroadcastMessage(KNOCK_OUT);
        if (bodyCollider != null) bodyCollider.enabled = false;
    }

    // The slide can carry the vehicle back into the stopped bike: a contact that ends and begins again
    // is the same crash, and reacts once.
    void CrashReaction(Collision collision)
    {
        if (isCrashedInto) return;
        isCrashedInto = true;
        var sound = SoundManager.instance;
        brakeLight?.SetActive(true);
        sound?.PlayCollideCarSound();
        BroadcastMessage(KNOCK_OUT);
        leftIndicatorOfAICar?.SetActive(true);
        rightIndicatorOfAICar?.SetActive(true);
        float bikeX = (collision.bodyNode ?? collision.node).position.X;
        sound?.PlayOtherCarHornFrom(thisTransform.position.X - bikeX);
        if (isInOppositeSide) return;
        bool fromTheRight = bikeX > thisTransform.position.X;
        int yaw = RideRandom.Between(CRASH_YAW_MIN, CRASH_YAW_MAX);
        LateralSlide(fromTheRight ? CRASH_PUSH : -CRASH_PUSH, CRASH_SLIDE_RATE);
        StartRoutine(Yaw(fromTheRight ? -yaw : yaw));
    }

    IEnumerator Yaw(float targetDegrees)
    {
        var ease = new EaseOut(0f, targetDegrees, CRASH_YAW_RATE);
        while (ease.Next(Time.deltaTime))
        {
            thisTransform.rotation = MathEx.Euler(0f, ease.value, 0f);
            yield return null;
        }
    }
}
