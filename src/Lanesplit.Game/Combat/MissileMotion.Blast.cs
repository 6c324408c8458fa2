using System.Numerics;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Nodes;
using Lanesplit.Platform;

namespace Lanesplit.Game.Combat;

// The blast: the vehicle hit stops, rises a few units above where it was struck (eased) while it spins
// 250 degrees a second about the vertical, and 4 s later it is gone. The blast belongs to that use of
// the vehicle: if the vehicle goes back to the pool first, the blast ends and never touches its next use.
public sealed partial class MissileMotion
{
    public const float BLAST_SECONDS = 4f;
    /// <summary>How far above the struck height the vehicle rises.</summary>
    public const float LIFT = 5f;
    const float LIFT_RATE = 10f;
    const float SPIN_DEGREES_PER_SECOND = 250f;
    const string MOVING_STATUS = "ChangeMovingStatus";

    /// <summary>The vehicle hit.</summary>
    public SceneNode? Car;
    /// <summary>The vehicle hit is being lifted and spun.</summary>
    public bool BlastCarMove;
    /// <summary>The vehicle's local y when it was struck.</summary>
    public float CarOriginalPosY;

    [NotCloned] OtherCarMovement? blasted;
    [NotCloned] int blastedUse;

    void StartBlast(SceneNode vehicle)
    {
        Car = vehicle;
        CarOriginalPosY = vehicle.localPosition.Y;
        vehicle.BroadcastMessage(MOVING_STATUS, true);
        blasted = vehicle.GetComponent<OtherCarMovement>();
        if (blasted != null)
        {
            blastedUse = blasted.useCount;
            blasted.isInBlast = true;
        }
        BlastCarMove = true;
    }

    void Blast()
    {
        var car = Car!;
        if (!IsSameUse(car))
        {
            EndBlast();
            return;
        }
        float dt = Time.smoothDeltaTime;
        var at = car.localPosition;
        car.localPosition = at with { Y = MathEx.Lerp(at.Y, CarOriginalPosY + LIFT, dt * LIFT_RATE) };
        car.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, SPIN_DEGREES_PER_SECOND * dt * MathEx.Deg2Rad) * car.localRotation;
        if (Time.time - hitAt >= BLAST_SECONDS) FinishBlast(car);
    }

    bool IsSameUse(SceneNode car) => car.activeInHierarchy && (blasted == null || blasted.useCount == blastedUse);

    // The vehicle vanishes where it is; the pool takes it back as it takes any switched-off copy.
    void FinishBlast(SceneNode car)
    {
        EndBlast();
        car.SetActive(false);
        car.localPosition = Vector3.Zero;
        car.localRotation = Quaternion.Identity;
    }

    void EndBlast()
    {
        if (blasted != null && Car != null && IsSameUse(Car)) blasted.isInBlast = false;
        BlastCarMove = false;
        blasted = null;
        Car = null;
    }
}
