using BenchmarkDotNet.Attributes;
using Lanesplit.Platform.Audio;

namespace Lanesplit.Bench.Audio;

/// <summary>
/// The master stage on one device buffer (stereo, 48 kHz, 1024 frames, about 21 ms of sound), loud
/// enough that the limiter works all through it. It runs on the audio thread for every buffer.
/// </summary>
[MemoryDiagnoser]
public class MasterLimiterBench
{
    const int FRAMES = 1024;
    readonly float[] buffer = new float[FRAMES * 2];
    readonly float[] loud = new float[FRAMES * 2];
    MasterLimiter limiter = null!;

    [GlobalSetup]
    public void Setup()
    {
        limiter = new MasterLimiter(48000, 2);
        for (int i = 0; i < FRAMES; i++) loud[2 * i] = loud[2 * i + 1] = 2.5f * MathF.Sin(i * 0.05f) + 0.5f * MathF.Sin(i * 0.9f);
    }

    [Benchmark]
    public void OneDeviceBuffer()
    {
        loud.CopyTo(buffer, 0);
        limiter.Process(buffer);
    }
}
