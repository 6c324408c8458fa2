using Lanesplit.Game;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;
using Lanesplit.Game.UI;
using Lanesplit.Platform;

namespace Lanesplit.Bench.Ride;

/// <summary>
/// A ride held at peak traffic: past 12 km every wave is 7 or 8 vehicles in rows, and at top speed two
/// waves are in flight at once. The bike's colliders are off so the ride never ends.
/// </summary>
internal sealed class PeakTrafficRide : IDisposable
{
    const float FRAME = 1f / 60f;
    readonly string dataFolder = Path.Combine(Path.GetTempPath(), "lanesplit-bench", Guid.NewGuid().ToString("N"));

    public Lanesplit.Platform.Engine engine { get; }

    public PeakTrafficRide(int environment)
    {
        engine = GameBoot.Start(new GameBootOptions { dataFolder = dataFolder, seed = 3 });
        engine.Step(FRAME);
        UIManager.Instance!.StartRide(environment, mode: 1);
        var game = GameManager.Instance!;
        for (int i = 0; i < 60 * 30 && !game.isGameStart; i++) engine.Step(FRAME);
        if (!game.isGameStart) throw new InvalidOperationException("the ride did not start");
        game.totalDistanceCovered = 13f;
        foreach (var box in PlayerCar.instance!.node.GetComponentsInChildren<BoxCollider>()) box.enabled = false;
        for (int i = 0; i < 60 * 20; i++) engine.Step(FRAME); // top speed, waves of rows in flight
    }

    public int ActiveVehicles() => engine.pools.Get("OtherCars")?.ActiveCount() ?? 0;

    public void Step() => engine.Step(FRAME);

    public void Dispose()
    {
        GameBoot.Shutdown(engine);
        try { Directory.Delete(dataFolder, recursive: true); }
        catch (IOException) { /* a leftover temp folder is harmless */ }
    }
}
