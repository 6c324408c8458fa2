using BenchmarkDotNet.Attributes;

namespace Lanesplit.Bench.Menus;

/// <summary>
/// One engine step on each menu screen, headless: input, behaviours, tweens, the Daily Bonus timer and
/// the UI layout with its hit-test list (drawing excluded). The environment screen has the pop-up open.
/// </summary>
[MemoryDiagnoser]
public class MenuFrameBench
{
    MenuScreen menu = null!;

    [Params("home", "options", "info", "loading", "garage", "mode", "environment", "pause")]
    public string screen = "home";

    [GlobalSetup]
    public void Setup() => menu = new MenuScreen(screen);

    [Benchmark]
    public void FrameStep() => menu.Step();

    [GlobalCleanup]
    public void Cleanup() => menu.Dispose();
}
