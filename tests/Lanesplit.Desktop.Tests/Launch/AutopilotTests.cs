using Lanesplit.Desktop.Tests.Support;

namespace Lanesplit.Desktop.Tests.Launch;

/// <summary><c>--autopilot</c> in the real program: the passing rider bot takes the ride the command line starts.</summary>
public sealed class AutopilotTests
{
    [DisplayFact]
    public void The_passing_rider_takes_the_ride_and_the_run_ends_cleanly()
    {
        using var temp = new TempFolder();
        var run = ProgramRun.Run("--data", temp.Path, "--ride", "1", "--mode", "1", "--autopilot", "--quit-after", "10");

        Assert.True(run.exitCode == 0, run.output);
        string log = File.ReadAllText(Path.Combine(temp.Path, "lanesplit.log"));
        Assert.Contains("Autopilot: the passing rider rides this ride.", log);
        Assert.Contains("Autopilot: traffic on the road", log);
        Assert.DoesNotContain("ERROR", log);
    }
}
