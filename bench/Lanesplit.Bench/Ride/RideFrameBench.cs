using BenchmarkDotNet.Attributes;

namespace Lanesplit.Bench.Ride;

/// <summary>
/// One frame step of the real game past 12 km, headless: at 210 km/h about two waves are in flight,
/// at 150 km/h the traffic pool is full (see <see cref="PeakTrafficRide"/>).
/// </summary>
[MemoryDiagnoser]
public class RideFrameBench
{
    PeakTrafficRide ride = null!;

    [Params(1, 4)]
    public int environment;

    [Params(210, 150)]
    public int riderKmh;

    [GlobalSetup]
    public void Setup()
    {
        ride = new PeakTrafficRide(environment, riderKmh);
        Report("set up");
    }

    [Benchmark]
    public void FrameStep() => ride.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        Report("done");
        ride.Dispose();
    }

    void Report(string when) =>
        Console.WriteLine($"// {when}: {ride.ActiveVehicles()} vehicles in flight at {ride.DistanceKm():F1} km");
}
