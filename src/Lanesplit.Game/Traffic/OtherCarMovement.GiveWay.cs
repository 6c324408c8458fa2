using System.Numerics;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Nodes;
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

    static readonly WaitForSeconds sensorTime = new(0.25f);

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
            MoveOver(rightSideTrigger, rightIndicatorOfAICar, RoadLayout.LANE_WIDTH);
        }
        else if (x > RoadLayout.OUTER_LANE_FROM_X)
        {
            leftSideTrigger.node.SetActive(true);
            MoveOver(leftSideTrigger, leftIndicatorOfAICar, -RoadLayout.LANE_WIDTH);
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
            if (leftSideTrigger.isSideClear) MoveOver(leftSideTrigger, leftIndicatorOfAICar, -RoadLayout.LANE_WIDTH);
        }
        rightSideTrigger.node.SetActive(true);
        if (!leftSideTrigger.isSideClear) MoveOver(rightSideTrigger, rightIndicatorOfAICar, RoadLayout.LANE_WIDTH);
    }

    [NotCloned] readonly RoutineBodies<MoveOverTry> moveOvers = new();
    [NotCloned] readonly RoutineBodies<Slide> slides = new();
    [NotCloned] readonly RoutineBodies<IndicatorBlink> blinks = new();

    void MoveOver(CheckSideTraffic sensor, SceneNode? indicator, float dx)
    {
        var moveOver = moveOvers.Free();
        moveOver.Begin(this, sensor, indicator, dx);
        moveOvers.Run(this, moveOver);
    }

    /// <summary>Eases the vehicle's x by <paramref name="dx"/>; it holds the x until the ease is over.</summary>
    void LateralSlide(float dx, float rate)
    {
        var slide = slides.Free();
        slide.Begin(this, dx, rate);
        slides.Run(this, slide);
    }

    /// <summary>The sensor has a quarter of a second to see traffic in the lane; a taken lane ends the try.</summary>
    sealed class MoveOverTry : RoutineBody
    {
        OtherCarMovement car = null!;
        CheckSideTraffic sensor = null!;
        SceneNode? indicator;
        float dx;
        bool looked;

        public void Begin(OtherCarMovement car, CheckSideTraffic sensor, SceneNode? indicator, float dx)
        {
            this.car = car;
            this.sensor = sensor;
            this.indicator = indicator;
            this.dx = dx;
            looked = false;
        }

        public override bool MoveNext()
        {
            if (!looked)
            {
                looked = true;
                Current = sensorTime;
                return true;
            }
            if (sensor.isSideClear) Move();
            indicator = null;
            return false;
        }

        void Move()
        {
            if (indicator != null) IndicatorBlink.Run(car.blinks, car, indicator);
            sensor.isSideClear = false;
            sensor.node.SetActive(false);
            car.LateralSlide(dx, GIVE_WAY_SLIDE_RATE);
        }
    }

    sealed class Slide : RoutineBody
    {
        OtherCarMovement car = null!;
        float dx;
        float rate;
        bool begun;
        EaseOut ease;

        public void Begin(OtherCarMovement car, float dx, float rate)
        {
            this.car = car;
            this.dx = dx;
            this.rate = rate;
            begun = false;
        }

        public override bool MoveNext()
        {
            var vehicle = car.thisTransform;
            if (!begun)
            {
                begun = true;
                float x = vehicle.position.X;
                ease = new EaseOut(x, x + dx, rate);
            }
            if (ease.Next(Time.deltaTime))
            {
                var p = vehicle.position;
                vehicle.position = new Vector3(ease.value, p.Y, p.Z);
                Current = null;
                return true;
            }
            car.isCarGivingSideToPlayerCar = false;
            return false;
        }
    }
}
