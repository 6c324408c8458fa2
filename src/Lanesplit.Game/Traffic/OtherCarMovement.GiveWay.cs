using System.Collections;
using System.Numerics;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform;

namespace Lanesplit.Game.Traffic;

// Giving way: with the rider 20 to 60 units behind, a vehicle that may give way looks at a neighbouring
// lane with its side sensor and, when the lane is still free a quarter of a second later, blinks and
// slides one lane (4 units) over. One manoeuvre at a time; a failed look also ends the tries of this use.
public sealed partial class OtherCarMovement
{
    const float GIVE_WAY_NEAREST = 20f;
    const float GIVE_WAY_FARTHEST = 60f;
    const float GIVE_WAY_SLIDE_RATE = 0.01f;
    /// <summary>On, off, on, off, on, off: three flashes over 2.5 s.</summary>
    const int BLINK_SWITCHES = 6;

    static readonly WaitForSeconds sensorTime = new(0.25f);
    static readonly WaitForSeconds blinkTime = new(0.5f);

    bool IsRiderInGiveWayWindow()
    {
        if (playerCurrentCar == null) return false;
        float riderZ = playerCurrentCar.position.Z;
        float z = thisTransform.position.Z;
        return riderZ > z - GIVE_WAY_FARTHEST && riderZ < z - GIVE_WAY_NEAREST;
    }

    /// <summary>Outer lanes move inwards; inner lanes try the left (not in Endless Two Way), else the right.</summary>
    void CheckSide()
    {
        if (isCarGivingSideToPlayerCar) return;
        isCarGivingSideToPlayerCar = true;
        float x = thisTransform.position.X;
        if (x < -RoadLayout.OUTER_LANE_FROM_X)
        {
            rightSideTrigger.node.SetActive(true);
            StartRoutine(MoveOver(rightSideTrigger, rightIndicatorOfAICar, RoadLayout.LANE_WIDTH));
        }
        else if (x > RoadLayout.OUTER_LANE_FROM_X)
        {
            leftSideTrigger.node.SetActive(true);
            StartRoutine(MoveOver(leftSideTrigger, leftIndicatorOfAICar, -RoadLayout.LANE_WIDTH));
        }
        else CheckInnerLaneSides();
    }

    // Activating a sensor reports it clear, so outside Endless Two Way the left move is always tried;
    // in Endless Two Way the right move depends on what the left sensor said in its last use.
    void CheckInnerLaneSides()
    {
        if (game.currentMode != RideModes.ENDLESS_TWO_WAY)
        {
            leftSideTrigger.node.SetActive(true);
            if (leftSideTrigger.isSideClear) StartRoutine(MoveOver(leftSideTrigger, leftIndicatorOfAICar, -RoadLayout.LANE_WIDTH));
        }
        rightSideTrigger.node.SetActive(true);
        if (!leftSideTrigger.isSideClear) StartRoutine(MoveOver(rightSideTrigger, rightIndicatorOfAICar, RoadLayout.LANE_WIDTH));
    }

    /// <summary>The sensor has a quarter of a second to see traffic in the lane; a taken lane ends the try.</summary>
    IEnumerator MoveOver(CheckSideTraffic sensor, SceneNode? indicator, float dx)
    {
        yield return sensorTime;
        if (!sensor.isSideClear) yield break;
        if (indicator != null) StartRoutine(Blink(indicator));
        sensor.isSideClear = false;
        sensor.node.SetActive(false);
        StartRoutine(LateralSlide(dx, GIVE_WAY_SLIDE_RATE));
    }

    /// <summary>An indicator's three flashes, half a second apart (the horn's give-way blinks the same way).</summary>
    public static IEnumerator Blink(SceneNode lamp)
    {
        for (int i = 0; i < BLINK_SWITCHES; i++)
        {
            lamp.SetActive(i % 2 == 0);
            if (i + 1 < BLINK_SWITCHES) yield return blinkTime;
        }
    }

    /// <summary>Eases the vehicle's x by <paramref name="dx"/>; it holds the x until the ease is over.</summary>
    IEnumerator LateralSlide(float dx, float rate)
    {
        float x = thisTransform.position.X;
        var ease = new EaseOut(x, x + dx, rate);
        while (ease.Next(Time.deltaTime))
        {
            var p = thisTransform.position;
            thisTransform.position = new Vector3(ease.value, p.Y, p.Z);
            yield return null;
        }
        isCarGivingSideToPlayerCar = false;
    }
}
