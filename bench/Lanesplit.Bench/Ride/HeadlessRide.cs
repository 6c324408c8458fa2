using System.Diagnostics;
using System.Globalization;

namespace Lanesplit.Bench.Ride;

/// <summary>
/// <c>ride [--seconds s] [--mode 1..5] [--environment 1..4] [--seed n] [--peak | --kmh k] [--vehicles n]</c>: rides the real
/// game headless at 1/60 s steps and prints simulated seconds per wall second and bytes allocated per
/// frame. Natural traffic by default (the ride from its start, the bike left alone, its colliders
/// off so it never ends); <c>--peak</c> holds the bike at 150 km/h past 12 km, where the pool of 81
/// fills, and <c>--kmh k</c> at another speed (faster bikes pass the waves, so fewer vehicles are in
/// flight); <c>--vehicles n</c> keeps only n copies in the traffic pool (the frame's scaling with the
/// traffic). A minute settles first and is not counted.
/// </summary>
static class HeadlessRide
{
    const float FRAME = 1f / 60f;
    const int PEAK_KMH = 150;

    public static int Run(string[] args)
    {
        double seconds = 60;
        int mode = 1, environment = 1, seed = 3;
        bool peak = false;
        int kmh = PEAK_KMH;
        int? vehicles = null;
        for (int i = 0; i < args.Length; i++)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            bool ok = args[i] switch
            {
                "--seconds" => double.TryParse(value, CultureInfo.InvariantCulture, out seconds) && seconds > 0 && ++i > 0,
                "--mode" => int.TryParse(value, out mode) && mode is >= 1 and <= 5 && ++i > 0,
                "--environment" => int.TryParse(value, out environment) && environment is >= 1 and <= 4 && ++i > 0,
                "--seed" => int.TryParse(value, out seed) && ++i > 0,
                "--peak" => peak = true,
                "--vehicles" => int.TryParse(value, out int cap) && cap > 0 && (vehicles = cap) > 0 && ++i > 0,
                "--kmh" => int.TryParse(value, out kmh) && kmh is >= 50 and <= 300 && (peak = true) && ++i > 0,
                _ => false,
            };
            if (!ok)
            {
                Console.Error.WriteLine($"ride: '{args[i]}' not understood; options: --seconds s, --mode 1..5, --environment 1..4, --seed n, --peak, --kmh k, --vehicles n");
                return 2;
            }
        }
        using var ride = new PeakTrafficRide(environment, mode, seed, peak ? kmh : null, maxVehicles: vehicles);
        int frames = (int)Math.Ceiling(seconds / FRAME);
        int fewest = int.MaxValue, most = 0;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var wall = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            ride.Step();
            int active = ride.ActiveVehicles();
            fewest = Math.Min(fewest, active);
            most = Math.Max(most, active);
        }
        wall.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        double simulated = frames * (double)FRAME;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ride {(peak ? $"held at {kmh} km/h" : "natural traffic")}, mode {mode}, environment {environment}, seed {seed}: " +
            $"{simulated:0} s simulated in {wall.Elapsed.TotalSeconds:0.000} s = {simulated / wall.Elapsed.TotalSeconds:0}x real time, " +
            $"{wall.Elapsed.TotalMilliseconds * 1000 / frames:0.0} us a frame, {(double)allocated / frames:0.0} B a frame, " +
            $"{fewest}-{most} vehicles, {ride.DistanceKm():0.0} km"));
        return 0;
    }
}
