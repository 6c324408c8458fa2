using BenchmarkDotNet.Attributes;

namespace Lanesplit.Bench.Engine;

/// <summary>One engine frame of a synthetic scene: 200 behaviours, 60 moving colliders, 30 routines.</summary>
[MemoryDiagnoser]
public class FrameStepBench
{
    Lanesplit.Platform.Engine engine = null!;

    [GlobalSetup]
    public void Setup() => engine = SyntheticScene.Build(behaviours: 200, movingColliders: 60, routines: 30);

    [Benchmark]
    public void FrameStep() => engine.Step(1 / 60f);
}
