using System.Numerics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Rides;

/// <summary>
/// A player who reads the road ahead from the traffic's positions and steers by tilting, as the
/// keyboard does on the desktop: of the lanes and the gaps between them it heads for the one that is
/// clear the farthest, preferring to stay where it is, and holds the brake button while that path is
/// clear for less than half a second. Told to stop avoiding, it heads for the vehicle right ahead.
/// </summary>
sealed class ScriptedRider(Engine engine, IReadOnlyList<OtherCarMovement> traffic)
{
    /// <summary>Lane centres and the lines between them: riding a line splits two lanes.</summary>
    static readonly float[] paths = [-6f, -4f, -2f, 0f, 2f, 4f, 6f];
    const float LOOK_AHEAD = 160f;
    const float BIKE_HALF_WIDTH = 0.5f;
    const float MARGIN = 0.15f;
    /// <summary>Seconds of road the rider wants clear ahead; with less it brakes.</summary>
    const float BRAKE_HEADWAY = 0.7f;
    const float LANE_WIDTH = 4f;
    /// <summary>How far ahead a vehicle still counts as alongside when changing paths.</summary>
    const float ALONGSIDE = 6f;
    const float FULL_TILT = 0.4f;
    /// <summary>The path already chosen is kept unless another is clearly better: no dithering between two.</summary>
    const float KEEP_TO_PLAN = 25f;
    const float TILT_PER_UNIT = 0.3f;
    /// <summary>Resting gravity through the screen, as a phone held level.</summary>
    const float RESTING_Z = -1f;

    public bool isAvoiding = true;
    public float targetX { get; private set; }

    public void Steer(Vector3 bike, float unitsPerSecond)
    {
        targetX = isAvoiding ? ClearestPath(bike) : VehicleAhead(bike) ?? bike.X;
        PlayerCarController.isBrake = isAvoiding && ClearDistance(bike, targetX) < unitsPerSecond * BRAKE_HEADWAY;
        float error = targetX - bike.X;
        float tilt = Math.Abs(error) < 0.2f ? 0f : Math.Clamp(error * TILT_PER_UNIT, -FULL_TILT, FULL_TILT);
        engine.input.SetAcceleration(new Vector3(tilt, 0f, RESTING_Z));
    }

    float ClearestPath(Vector3 bike)
    {
        float best = bike.X;
        float bestScore = float.NegativeInfinity;
        foreach (float x in paths)
        {
            // Clear road counts; every unit to travel sideways costs a little, and crossing a blocked path costs all.
            float score = ClearDistance(bike, x) - Math.Abs(x - bike.X) * 6f;
            if (!IsCrossingClear(bike, x)) score -= LOOK_AHEAD;
            if (x == targetX) score += KEEP_TO_PLAN;
            if (score > bestScore) (best, bestScore) = (x, score);
        }
        return best;
    }

    /// <summary>How far ahead a path stays clear of every vehicle.</summary>
    float ClearDistance(Vector3 bike, float x)
    {
        float clear = LOOK_AHEAD;
        foreach (var car in traffic)
        {
            if (!car.node.activeInHierarchy) continue;
            float ahead = Rear(car) - bike.Z;
            if (ahead < -Length(car) || ahead > clear) continue;
            if (Math.Abs(car.node.position.X - x) < HalfWidth(car) + BIKE_HALF_WIDTH + MARGIN) clear = Math.Max(ahead, 0f);
        }
        return clear;
    }

    /// <summary>On the way to the path no vehicle is alongside or just ahead.</summary>
    bool IsCrossingClear(Vector3 bike, float x)
    {
        if (Math.Abs(x - bike.X) < 0.5f) return true;
        float low = Math.Min(x, bike.X), high = Math.Max(x, bike.X);
        foreach (var car in traffic)
        {
            if (!car.node.activeInHierarchy) continue;
            float ahead = Rear(car) - bike.Z;
            if (ahead < -Length(car) - 1f || ahead > ALONGSIDE) continue;
            float cx = car.node.position.X, reach = HalfWidth(car) + BIKE_HALF_WIDTH + MARGIN;
            if (cx + reach > low && cx - reach < high) return false;
        }
        return true;
    }

    float? VehicleAhead(Vector3 bike)
    {
        float? nearest = null;
        float best = float.MaxValue;
        foreach (var car in traffic)
        {
            float ahead = car.node.position.Z - bike.Z;
            if (car.node.activeInHierarchy && ahead > 0f && ahead < best) (best, nearest) = (ahead, car.node.position.X);
        }
        return nearest;
    }

    static BoxCollider Body(OtherCarMovement car) => car.node.GetComponent<BoxCollider>()!;
    /// <summary>A vehicle that moves over for the rider may end up in either neighbouring lane.</summary>
    static float HalfWidth(OtherCarMovement car) => Body(car).size.X * 0.5f + (IsMovingOver(car) ? LANE_WIDTH : 0f);
    static bool IsMovingOver(OtherCarMovement car) => car.isCarGivingSideToPlayerCar || Math.Abs(Math.IEEERemainder(car.node.position.X - LANE_WIDTH * 0.5f, LANE_WIDTH)) > 0.05f;
    static float Length(OtherCarMovement car) => Body(car).size.Z;
    static float Rear(OtherCarMovement car) => car.node.position.Z + Body(car).center.Z - Length(car) * 0.5f;
}
