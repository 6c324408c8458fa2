using BenchmarkDotNet.Attributes;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Sound;
using Lanesplit.Game.UI;
using Lanesplit.Platform;

namespace Lanesplit.Bench.Ride;

/// <summary>
/// The ride frame of <see cref="RideFrameBench"/> with the fights going on: a missile fired every
/// second (so one to several are in flight or blowing up traffic) and an attack every second and a
/// half, on top of the pick-ups turning on the road. <see cref="Launch"/> is one missile fired and
/// handed back, alone: once the pools are warm it allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class CombatRideFrameBench
{
    const int FIRE_EVERY = 60;
    const int ATTACK_EVERY = 90;
    const string CLONE = "(Clone)";

    PeakTrafficRide ride = null!;
    UIManager ui = null!;
    int frame;

    [Params(210, 150)]
    public int riderKmh;

    [GlobalSetup]
    public void Setup()
    {
        ride = new PeakTrafficRide(1, riderKmh);
        ui = UIManager.Instance!;
        for (int i = 0; i < 3 * FIRE_EVERY; i++) Step(); // pools and routines warm
    }

    [Benchmark]
    public void FrameStep() => Step();

    /// <summary>The button's whole path: the launch sound's copy, the missile from its pool, the stock stored.</summary>
    [Benchmark]
    public void Launch()
    {
        ui.MissileCount = 2;
        ui.OnMissileButton();
        // Hand back at once what the launch took, so the pools never grow.
        SwitchOff(PlayerCar.instance!.node);
        SwitchOff(ride.engine.pools.Get(SoundManager.COPIES_POOL)!.parent);
    }

    static void SwitchOff(SceneNode parent)
    {
        var children = parent.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].name.EndsWith(CLONE, StringComparison.Ordinal)) children[i].SetActive(false);
    }

    void Step()
    {
        frame++;
        ui.MissileCount = 2;
        if (frame % FIRE_EVERY == 0) ui.OnMissileButton();
        if (frame % ATTACK_EVERY == 0) ui.OnPunch();
        ride.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => ride.Dispose();
}
