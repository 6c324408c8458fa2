using System.Collections;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Core;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Nodes;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform;

namespace Lanesplit.Game.Bike;

// The horn's give-way effect: while the horn is held, a vehicle up to 40 units ahead checks a
// neighbouring lane with its side sensor and, when it is free, moves one lane (4 units) over.
public sealed partial class PlayerCarController
{
    const float HORN_REACH = 40f;
    const float GIVE_WAY_RATE = 0.05f;

    /// <summary>The ray's origin and direction: a node at the bike's front.</summary>
    public SceneNode? raycastPositionForHorn;
    public RaycastHit hit;
    /// <summary>The traffic vehicle last found ahead.</summary>
    public OtherCarMovement? otherCarMovement;

    // The held horn asks every frame; one pending look per side is enough, since a later look would
    // only repeat the first one's answer.
    [NotCloned] Routine? rightSideCheck;
    [NotCloned] Routine? leftSideCheck;
    [NotCloned] readonly RoutineBodies<IndicatorBlink> blinks = new();

    static readonly WaitForSeconds sensorTime = new(0.25f);

    public void GetSideFromAboveVehicle()
    {
        if (raycastPositionForHorn == null) return;
        if (!Physics.Raycast(raycastPositionForHorn.position, raycastPositionForHorn.forward, out hit, HORN_REACH)) return;
        if (!hit.node.CompareTag("OtherCar")) return;
        var vehicle = hit.node.GetComponentInParent<OtherCarMovement>();
        if (vehicle == null) return;
        otherCarMovement = vehicle;
        CheckForSide(vehicle);
    }

    /// <summary>Outer lanes can only move inwards; inner lanes try the left, and the right when the left is taken.</summary>
    public void CheckForSide(OtherCarMovement car)
    {
        float x = car.thisTransform.position.X;
        if (x < -RoadLayout.OUTER_LANE_FROM_X)
        {
            car.rightSideTrigger.node.SetActive(true);
            StartRightSideCheck(car);
        }
        else if (x > RoadLayout.OUTER_LANE_FROM_X)
        {
            car.leftSideTrigger.node.SetActive(true);
            StartLeftSideCheck(car);
        }
        else
        {
            // Endless Two Way keeps the left lanes for oncoming traffic: only the right is tried there.
            bool isTwoWay = game.currentMode == RideModes.ENDLESS_TWO_WAY;
            if (!isTwoWay)
            {
                car.leftSideTrigger.node.SetActive(true);
                if (car.leftSideTrigger.isSideClear) StartLeftSideCheck(car);
            }
            car.rightSideTrigger.node.SetActive(true);
            if (isTwoWay || !car.leftSideTrigger.isSideClear) StartRightSideCheck(car);
        }
    }

    void StartRightSideCheck(OtherCarMovement car)
    {
        if (rightSideCheck is { isRunning: true }) return;
        rightSideCheck = StartRoutine(CheckForRightSide(car));
    }

    void StartLeftSideCheck(OtherCarMovement car)
    {
        if (leftSideCheck is { isRunning: true }) return;
        leftSideCheck = StartRoutine(CheckForLeftSide(car));
    }

    /// <summary>The activated sensor has a quarter of a second to see traffic in the lane.</summary>
    public IEnumerator CheckForRightSide(OtherCarMovement car)
    {
        yield return sensorTime;
        if (car.rightSideTrigger.isSideClear) GiveWay(car, car.rightSideTrigger, car.leftSideTrigger, car.rightIndicatorOfAICar, RoadLayout.LANE_WIDTH);
        yield return null;
    }

    public IEnumerator CheckForLeftSide(OtherCarMovement car)
    {
        yield return sensorTime;
        if (car.leftSideTrigger.isSideClear) GiveWay(car, car.leftSideTrigger, car.rightSideTrigger, car.leftIndicatorOfAICar, -RoadLayout.LANE_WIDTH);
        yield return null;
    }

    // Both sensors are marked taken, so the other looks started by the held horn do nothing.
    void GiveWay(OtherCarMovement car, CheckSideTraffic towards, CheckSideTraffic away, SceneNode? indicator, float xMovement)
    {
        towards.isSideClear = false;
        away.node.SetActive(true);
        away.isSideClear = false;
        if (indicator != null) IndicatorBlink.Run(blinks, this, indicator);
        StartRoutine(SideTheAICar(car, xMovement, GIVE_WAY_RATE));
    }

    /// <summary>Eases the vehicle's x to one lane over; its own driving along z goes on meanwhile.</summary>
    public IEnumerator SideTheAICar(OtherCarMovement car, float xMovement, float speedMultiplier)
    {
        var vehicle = car.thisTransform;
        float i = 0f;
        float x = vehicle.position.X;
        float target = x + xMovement;
        while (i < 1f && !NearlyEqual(x, target))
        {
            i += Time.deltaTime * speedMultiplier;
            x = MathEx.Lerp(x, target, i);
            SetX(vehicle, x);
            yield return null;
        }
        SetX(vehicle, target);
        car.leftSideTrigger.node.SetActive(false);
        car.rightSideTrigger.node.SetActive(false);
        yield return null;
    }

    static bool NearlyEqual(float a, float b) => MathF.Abs(a - b) <= 1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b));

    static void SetX(SceneNode n, float x)
    {
        var p = n.position;
        n.position = new System.Numerics.Vector3(x, p.Y, p.Z);
    }
}
