using System.Numerics;
using Lanesplit.Game.Cameras;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Nodes;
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

    [NotCloned] readonly RoutineBodies<Wave> waves = new();

    /// <summary>Starts a wave in single file, or in rows across all four lanes.</summary>
    void RunWave(int numOfCars, bool inRows)
    {
        var wave = waves.Free();
        wave.Begin(this, numOfCars, inRows);
        waves.Run(this, wave);
    }

    /// <summary>
    /// One wave. In single file it continues the lane cycle where this handler's last wave stopped; in
    /// rows a new row starts after every fourth vehicle.
    /// </summary>
    sealed class Wave : RoutineBody
    {
        TrackAndOtherCarHandler handler = null!;
        int numOfCars;
        bool inRows;
        bool begun;
        bool spawned;
        int lane;
        float x;
        SceneNode? vehicle;

        public void Begin(TrackAndOtherCarHandler handler, int numOfCars, bool inRows)
        {
            this.handler = handler;
            this.numOfCars = numOfCars;
            this.inRows = inRows;
            begun = false;
            spawned = false;
            lane = 0;
            vehicle = null;
        }

        public override bool MoveNext()
        {
            if (!begun)
            {
                begun = true;
                if (!handler.BeginWave()) return End();
            }
            if (spawned) Settle();
            else if (numOfCars > 0) Spawn();
            else return End();
            return true;
        }

        void Spawn()
        {
            x = inRows ? handler.xPosition[lane++] : handler.NextInCycle();
            vehicle = handler.SpawnVehicle(x);
            spawned = true;
            Current = settleTime;
        }

        void Settle()
        {
            handler.FaceTraffic(vehicle, x);
            numOfCars--;
            if (inRows) NextInRow();
            else handler.NextInFile();
            spawned = false;
            Current = nextSpawnTime;
        }

        void NextInRow()
        {
            if (lane >= LANES) lane = 0;
            if (lane == 0) handler.NextRow();
        }

        bool End()
        {
            vehicle = null;
            handler = null!;
            return false;
        }
    }

    /// <summary>The next lane of the single-file cycle.</summary>
    float NextInCycle()
    {
        float x = xPosition[currentXPositionIndex];
        // Wrapped at once, so a wave stopped midway never leaves a lane past the end of the cycle.
        currentXPositionIndex = (currentXPositionIndex + 1) % LANES;
        return x;
    }

    void NextInFile()
    {
        distanceBetweenCars = RideRandom.Between(30, 49);
        carGeneratePosition.Z += distanceBetweenCars;
    }

    void NextRow()
    {
        distanceBetweenCars = RideRandom.Between(15, 69);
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
        randomNumber = RideRandom.Between(0, count - 1);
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
