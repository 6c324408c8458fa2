using System.Numerics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;
using Lanesplit.Game.UI;
using Lanesplit.Game;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Bench.Ride;

/// <summary>
/// A ride held past 12 km, where every wave is 7 or 8 vehicles in rows, with the bike at a fixed speed.
/// The distance counter measures from the bike's start point, so that point is moved 13 km back.
/// The bike's colliders are off so the ride never ends, unless asked for a ride that can. Without a held speed (<c>riderKmh</c> null) the
/// ride is a natural one from its start: the bike rides as it would with no hand on it, through the
/// traffic the spawner sends.
/// </summary>
/// <remarks>
/// How much traffic is in flight depends on the bike's speed: a vehicle raises the speed of the one just
/// ahead to its own + 2, so chains of vehicles reach 100 units a second and more. A bike faster than those
/// passes every wave: at 210 km/h (105 units a second) about two waves are in flight, 11 to 15 vehicles.
/// A slower bike is outrun by the chains, which stay until they leave the road far ahead: at 150 km/h the
/// pool of 81 is nearly always full.
/// </remarks>
internal sealed class PeakTrafficRide : IDisposable
{
    public const float FRAME = 1f / 60f;
    /// <summary>13 km at 2000 units to the kilometre.</summary>
    const float KM_AHEAD = 13f;
    /// <summary>Enough for either steady state: the two-wave one settles in seconds, the full pool in about 30 s.</summary>
    const int SETTLE_FRAMES = 60 * 60;
    readonly string dataFolder = Path.Combine(Path.GetTempPath(), "lanesplit-bench", Guid.NewGuid().ToString("N"));

    public Lanesplit.Platform.Engine engine { get; }

    public PeakTrafficRide(int environment, int riderKmh) : this(environment, mode: 1, seed: 3, riderKmh) { }

    /// <summary>The ride <paramref name="startKm"/> in (13 unless given), settled for a minute unless told otherwise.</summary>
    /// <param name="maxVehicles">When given, the traffic pool keeps only that many copies, so no more can be in flight.</param>
    /// <param name="invulnerable">The bike's colliders off, so the ride never ends.</param>
    public PeakTrafficRide(int environment, int mode, int seed, int? riderKmh, int settleFrames = SETTLE_FRAMES, float startKm = KM_AHEAD,
        int? maxVehicles = null, bool invulnerable = true)
    {
        engine = GameBoot.Start(new GameBootOptions { dataFolder = dataFolder, seed = seed });
        GameServices.store.SetInt(StoredKeys.IS_FOR_THE_FIRST_TIME, 1); // no first-ride hint freezes the ride
        engine.Step(FRAME);
        UIManager.Instance!.StartRide(environment, mode);
        var game = GameManager.Instance!;
        for (int i = 0; i < 60 * 30 && !game.isGameStart; i++) engine.Step(FRAME);
        if (!game.isGameStart) throw new InvalidOperationException("the ride did not start");
        var bike = PlayerCar.instance!;
        if (invulnerable)
            foreach (var box in bike.node.GetComponentsInChildren<BoxCollider>()) box.enabled = false;
        if (riderKmh is int kmh) HoldBike(bike, kmh / 100f, startKm);
        if (maxVehicles is int most) KeepCopies(most);
        for (int i = 0; i < settleFrames; i++) engine.Step(FRAME);
    }

    static void HoldBike(PlayerCar bike, float speed, float startKm)
    {
        bike.originCarPos -= new Vector3(0f, 0f, startKm * 2000f);
        bike.maxForwardSpeed = speed;
        bike.forwardSpeed = speed;
    }

    // The fleet skips destroyed copies, so the spawner never finds more free. Spares are kept spread over the kinds.
    void KeepCopies(int most)
    {
        var fleet = engine.pools.Get("OtherCars")!.parent;
        var copies = fleet.Children.Where(c => c.name.EndsWith("(Clone)", StringComparison.Ordinal)).ToList();
        int spare = Math.Max(0, most - copies.Count(c => c.activeSelfFlag));
        foreach (var copy in copies.Where(c => !c.activeSelfFlag).OrderBy(c => copies.IndexOf(c) % 3).ToList())
        {
            if (spare > 0) spare--;
            else engine.Destroy(copy);
        }
    }

    public int ActiveVehicles() => engine.pools.Get("OtherCars")?.ActiveCount() ?? 0;

    public float DistanceKm() => GameManager.Instance!.totalDistanceCovered;

    public void Step() => engine.Step(FRAME);

    public void Dispose()
    {
        GameBoot.Shutdown(engine);
        try { Directory.Delete(dataFolder, recursive: true); }
        catch (IOException) { /* a leftover temp folder is harmless */ }
    }
}
