using System.Diagnostics;
using System.Globalization;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Content.Scenes;

namespace Lanesplit.Bench.Ride;

/// <summary>
/// A tool, not a benchmark (<c>--long-ride [km]</c>, 1000 by default): the real game ridden headless from
/// the start at the top speed cap with the bike invulnerable, reporting for every 100 km the vehicles in
/// flight (mean and most), the traffic pool's size, the frame time and the bytes allocated per frame. Far
/// out the world is shifted back by whole road segments; the figures should stay flat from the first
/// 100 km to the last.
/// </summary>
internal static class LongRide
{
    public const string OPTION = "--long-ride";
    const int REPORT_KM = 100;

    public static int Run(string[] args)
    {
        float km = args.Length > 1 && float.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float asked) ? asked : 1000f;
        int kmh = (int)MathF.Round(PlayerCar.TOP_SPEED_CAP * 100f);
        using var ride = new PeakTrafficRide(environment: 1, mode: 1, seed: 3, riderKmh: kmh, settleFrames: 0, startKm: 0f);
        var pool = ride.engine.Find("OtherCarParent")!;
        Console.WriteLine($"Riding {km} km at {kmh} km/h, bike invulnerable; one line per {REPORT_KM} km.");
        Console.WriteLine("   km  in flight (mean / most)  pool  frame µs (mean / worst)  bytes/frame");
        var clock = new Stopwatch();
        for (int stretch = 1; stretch * REPORT_KM <= km; stretch++)
        {
            long frames = 0, vehicles = 0, mostVehicles = 0;
            double worst = 0;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            var total = TimeSpan.Zero;
            while (ride.DistanceKm() < stretch * REPORT_KM)
            {
                clock.Restart();
                ride.Step();
                clock.Stop();
                total += clock.Elapsed;
                worst = Math.Max(worst, clock.Elapsed.TotalMicroseconds);
                int flying = ride.ActiveVehicles();
                vehicles += flying;
                mostVehicles = Math.Max(mostVehicles, flying);
                frames++;
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{stretch * REPORT_KM,5}  {vehicles / (double)frames,9:0.0} / {mostVehicles,-3}          {pool.childCount,4}  {total.TotalMicroseconds / frames,8:0} / {worst,-8:0}      {allocated / (double)frames,6:0.0}"));
        }
        Console.WriteLine($"Traffic pool built with {RoadBuilder.COPIES_PER_VEHICLE} copies of each vehicle.");
        return 0;
    }
}
