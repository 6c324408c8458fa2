using BenchmarkDotNet.Attributes;

namespace Lanesplit.Bench.Ride;

/// <summary>One frame step of the real game at peak traffic (two waves in flight), headless.</summary>
[MemoryDiagnoser]
public class RideFrameBench
{
    PeakTrafficRide ride = null!;

    [Params(1, 4)]
    public int environment;

    [GlobalSetup]
    public void Setup()
    {
        ride = new PeakTrafficRide(environment);
        Console.WriteLine($"// vehicles in flight: {ride.ActiveVehicles()}");
    }

    [Benchmark]
    public void FrameStep() => ride.Step();

    [GlobalCleanup]
    public void Cleanup() => ride.Dispose();
}
