using System.Numerics;
using Lanesplit.Game.Cameras;
using Lanesplit.Game.Content.Scenes;
using Lanesplit.Game.Content.Templates;
using Lanesplit.Game.Core;
using Lanesplit.Game.Sound;
using Lanesplit.Game.Tests.Support;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Traffic;

/// <summary>
/// A booted game with a ride's road and traffic built for the suburb, and a stand-in rider at the start
/// that the tests move by hand (the ride camera would publish the real bike). The road's first segment
/// recycles at the first physics step and spawns the first wave; <see cref="QuietRoad"/> waits it out.
/// </summary>
public sealed class TrafficRide : IDisposable
{
    /// <summary>Long enough for any wave (8 vehicles, one every 0.3 s) to be out.</summary>
    public const float WAVE_SECONDS = 2.6f;

    public readonly HeadlessGame game = new();
    public readonly SceneNode rider;
    public readonly RideRoad road;

    public TrafficRide(int mode = 1, float distanceKm = 0f, float? density = null, bool started = false)
    {
        game.Step();
        gm.currentMode = mode;
        gm.totalDistanceCovered = distanceKm;
        gm.isGameStart = started;
        if (density is { } v) new SceneNode("Free Ride Density").AddComponent<TrafficDensityView>().trafficDensityValue = v;
        rider = new SceneNode("Rider") { tag = "Car" };
        SmoothFollow1.instance = new SmoothFollow1 { playerCar = rider };
        road = RoadBuilder.Build(1);
    }

    /// <summary>A started ride on a quiet road with the sound service, under a root kept across scene loads as a program run has it.</summary>
    public static (TrafficRide ride, SoundManager sound) WithSound()
    {
        var ride = new TrafficRide(mode: 1, started: true);
        var persistent = new SceneNode("Persistent");
        ride.engine.KeepAcrossSceneLoads(persistent);
        var sound = SoundManagerTemplate.Add(persistent);
        ride.QuietRoad();
        return (ride, sound);
    }

    public GameManager gm => game.gameManager;
    public Engine engine => game.engine;

    public TrackAndOtherCarHandler Handler(int segment) => road.segments[segment].GetComponent<TrackAndOtherCarHandler>()!;

    /// <summary>The vehicles on the road, nearest first.</summary>
    public List<OtherCarMovement> OnTheRoad()
    {
        var cars = new List<OtherCarMovement>();
        foreach (var node in road.otherCarParent.Children)
            if (node.activeSelfFlag) cars.Add(node.GetComponent<OtherCarMovement>()!);
        cars.Sort((a, b) => a.node.position.Z.CompareTo(b.node.position.Z));
        return cars;
    }

    /// <summary>Sets every pooled copy's oncoming flag, as a previous use would have left it.</summary>
    public void MarkEveryCopy(bool oncoming)
    {
        foreach (var node in road.otherCarParent.Children) node.GetComponent<OtherCarMovement>()!.isInOppositeSide = oncoming;
    }

    /// <summary>Returns every vehicle to the pool.</summary>
    public void ClearRoad()
    {
        foreach (var car in OnTheRoad()) engine.pools.Despawn(car.node);
    }

    /// <summary>Lets the first wave out, then clears the road.</summary>
    public void QuietRoad()
    {
        game.StepSeconds(WAVE_SECONDS);
        ClearRoad();
    }

    /// <summary>The collider tagged "TrackGeneration" reaches segment <paramref name="segment"/> again.</summary>
    public void Retrigger(int segment) => Handler(segment).OnTriggerEnter(road.trackGeneration.GetComponent<BoxCollider>()!);

    /// <summary>A copy of the vehicle from the pool, standing still (speed 0) and not giving way.</summary>
    public OtherCarMovement Spawn(string item, float x, float z)
    {
        var node = engine.pools.Spawn(OtherCarNames.POOL, item, new Vector3(x, 0f, z), Quaternion.Identity)!;
        var car = node.GetComponent<OtherCarMovement>()!;
        car.speed = 0;
        car.canMoveToSide = false;
        return car;
    }

    public void PlaceRider(float x, float z) => rider.position = new Vector3(x, 0f, z);

    public void Dispose() => game.Dispose();
}
