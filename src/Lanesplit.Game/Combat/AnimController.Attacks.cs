using System.Collections;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Content.Animations;
using Lanesplit.Game.Core;
using Lanesplit.Game.Sound;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform;

namespace Lanesplit.Game.Combat;

// Attacks: a rival on the right gets the kick, one on the left only the chain; with nobody alongside
// the rider swings one of the two at random and nobody can fall. A rival alongside opens a kill window
// in which a "Punch" collider that touches a vehicle knocks its rider off.
public sealed partial class AnimController
{
    public const float KICK_WINDOW = 0.45f;
    public const float CHAIN_WINDOW = 0.95f;
    /// <summary>The bike rides at least this fast while a window is open, so it keeps up with the rival.</summary>
    public const float ATTACK_SPEED = 1.25f;
    const float ATTACK_LENGTH = 2f;

    static readonly WaitForSeconds attackEnd = new(ATTACK_LENGTH);

    /// <summary>A rival bike touches the left side sensor.</summary>
    public bool LeftColliderTouch;
    /// <summary>A rival bike touches the right side sensor.</summary>
    public bool RightColliderTouch;
    /// <summary>The chain, shown only during a chain attack.</summary>
    public SceneNode? Chain;
    /// <summary>The kill window of an attack is open; traffic reads it when a "Punch" collider touches it.</summary>
    public bool IsKillingAnimationPlaying;

    /// <summary>One attack, chosen by the side sensors; nothing before the start, while paused, or without a rider.</summary>
    public void PlayAttackAnimation()
    {
        if (!game.IsRideRunning() || animationPlayer == null) return;
        ShowAnimationSet(true);
        if (RightColliderTouch)
        {
            OpenKillWindow(KICK_WINDOW);
            Kick();
        }
        else if (LeftColliderTouch)
        {
            OpenKillWindow(CHAIN_WINDOW);
            SwingChain();
        }
        else if (RideRandom.Between(0, 1) == 1) Kick();
        else SwingChain();
        StartRoutine(waitforChainAttack());
    }

    void Kick()
    {
        animationPlayer!.Play(RiderClips.LEG_ATTACK);
        SoundManager.instance?.PlayLegAttackSound();
    }

    void SwingChain()
    {
        Chain?.SetActive(true);
        animationPlayer!.Play(RiderClips.CHAIN_ATTACK);
        SoundManager.instance?.PlayChainAttackSound();
    }

    // A second window does not extend the first: each clears the flag at its own time.
    void OpenKillWindow(float seconds)
    {
        var car = PlayerCar.instance;
        if (car != null && car.forwardSpeed < ATTACK_SPEED) car.forwardSpeed = ATTACK_SPEED;
        IsKillingAnimationPlaying = true;
        StartRoutine(IsKillingAnimationPlayingFunc(seconds));
    }

    public IEnumerator IsKillingAnimationPlayingFunc(float timer)
    {
        yield return new WaitForSeconds(timer);
        IsKillingAnimationPlaying = false;
    }

    /// <summary>The end of any attack, 2 s after it began.</summary>
    public IEnumerator waitforChainAttack()
    {
        yield return attackEnd;
        Chain?.SetActive(false);
        IsKillingAnimationPlaying = false;
        if (CanShowRidingSet()) ShowAnimationSet(false);
    }
}
