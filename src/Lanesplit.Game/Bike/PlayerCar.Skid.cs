using System.Collections;
using Lanesplit.Game.Controls;
using Lanesplit.Game.Sound;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform;

namespace Lanesplit.Game.Bike;

// Skid marks and tyre smoke in hard turns above 100 km/h (and, from the brake button, under braking).
public sealed partial class PlayerCar
{
    /// <summary>Steering beyond this (smoothed) marks the tyre on the outside of the turn.</summary>
    const float HARD_TURN = 0.75f;

    public ParticleEmitter? leftTyreSmoke;
    public ParticleEmitter? rightTyreSmoke;
    /// <summary>A skid is showing; the next one starts when it ends.</summary>
    public bool isAnySkidActivated;

    static readonly WaitForSeconds skidTime = new(0.5f);

    void SkidOnHardTurns()
    {
        if (!game.IsRideRunning() || !game.isCarRunningAbove100kmSpeed || isAnySkidActivated) return;
        float steering = InputManager.instance?.inputAcceleration ?? 0f;
        if (steering < -HARD_TURN) StartSkid(rightTyreSmoke, rightTyreSkid);
        else if (steering > HARD_TURN) StartSkid(leftTyreSmoke, leftTyreSkid);
        else StopSmoke();
    }

    void StartSkid(ParticleEmitter? smoke, SceneNode? mark)
    {
        smoke?.Play();
        StartRoutine(TyreSkid(mark, null));
        SoundManager.instance?.PlayTyreSkidSound(true);
    }

    /// <summary>Shows one mark (a turn) or both with smoke (hard braking) for half a second.</summary>
    public IEnumerator TyreSkid(SceneNode? tyre1, SceneNode? tyre2)
    {
        isAnySkidActivated = true;
        tyre1?.SetActive(true);
        if (tyre2 != null)
        {
            tyre2.SetActive(true);
            leftTyreSmoke?.Play();
            rightTyreSmoke?.Play();
        }
        yield return skidTime;
        tyre1?.SetActive(false);
        tyre2?.SetActive(false);
        SoundManager.instance?.PlayTyreSkidSound(false);
        isAnySkidActivated = false;
        StopSmoke();
    }

    void StopSmoke()
    {
        leftTyreSmoke?.Stop();
        rightTyreSmoke?.Stop();
    }
}
