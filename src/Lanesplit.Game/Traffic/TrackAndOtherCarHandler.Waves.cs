using System.Collections;
using System.Numerics;
using Lanesplit.Game.Cameras;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform;

namespace Lanesplit.Game.Traffic;

// A wave is laid out from where the rider was when it began: single file, one vehicle every 30 to 49
// units through the lane cycle -6, 6, 2, -2; or rows of four side by side, 15 to 69 units apart. One
// vehicle is spawned every 0.3 s. In Endless Two Way the vehicles on the left lanes are turned around
// 0.2 s after their spawn and drive towards the rider.
public sealed partial class TrackAndOtherCarHandler
{
    const int LANES = 4;

    static readonly WaitForSeconds settleTime = new(0.2f);
    static readonly WaitForSeconds nextSpawnTime = new(0.1f);

    /// <summary>A wave in single file, continuing the lane cycle where this handler's last one stopped.</summary>
    public IEnumerator GenerateCars(int numOfCars)
    {
        if (!BeginWave()) yield break;
        while (numOfCars > 0)
        {
            float x = xPosition[currentXPositionIndex];
            // Wrapped at once, so a wave stopped midway never leaves a lane past the end of the cycle.
            currentXPositionIndex = (currentXPositionIndex + 1) % LANES;
            var vehicle = SpawnVehicle(x);
            yield return settleTime;
            FaceTraffic(vehicle, x);
            distanceBetweenCars = Rand.Between(30, 49);
            carGeneratePosition.Z += distanceBetweenCars;
            numOfCars--;
            yield return nextSpawnTime;
        }
    }

    /// <summary>A wave in rows across all four lanes; a new row starts after every fourth vehicle.</summary>
    public IEnumerator GenerateAICars(int numOfCars)
    {
        if (!BeginWave()) yield break;
        int lane = 0;
        while (numOfCars > 0)
        {
            float x = xPosition[lane++];
            var vehicle = SpawnVehicle(x);
            yield return settleTime;
            FaceTraffic(vehicle, x);
            numOfCars--;
            if (lane >= LANES) lane = 0;
            if (lane == 0) NextRow();
            yield return nextSpawnTime;
        }
    }

    void NextRow()
    {
        distanceBetweenCars = Rand.Between(15, 69);
        carGeneratePosition.Z += distanceBetweenCars;
    }

    /// <summary>The wave starts <see cref="distance"/> ahead of the rider; without a rider there is no wave.</summary>
    bool BeginWave()
    {
        var rider = SmoothFollow1.instance?.playerCar;
        if (rider == null)
        {
            Log.Warning($"'{node.name}' spawned no traffic: the ride has no rider.");
            return false;
        }
        var p = rider.position;
        carGeneratePosition = new Vector3(p.X, p.Y, p.Z + distance);
        return true;
    }

    SceneNode? SpawnVehicle(float x)
    {
        int count = Math.Min(carTemplates.Length, otherCarsName.Length);
        randomNumber = Rand.Between(0, count - 1);
        int k = fleet?.FreeItem(randomNumber, count) ?? randomNumber;
        if (k < 0) return null;
        carGeneratePosition = new Vector3(x, carTemplates[k].localPosition.Y, carGeneratePosition.Z);
        return engine.pools.Spawn(OtherCarNames.POOL, otherCarsName[k], carGeneratePosition, Quaternion.Identity);
    }

    /// <summary>In Endless Two Way a vehicle on a left lane is turned around as oncoming traffic.</summary>
    void FaceTraffic(SceneNode? vehicle, float x)
    {
        if (game.currentMode != RideModes.ENDLESS_TWO_WAY || vehicle == null || !vehicle.activeInHierarchy) return;
        var car = vehicle.GetComponent<OtherCarMovement>();
        if (car == null) return;
        car.isInOppositeSide = x < 0f;
        if (car.isInOppositeSide) vehicle.Rotate(node.up * 180f);
    }
}
