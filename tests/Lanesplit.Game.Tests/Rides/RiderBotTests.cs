using Lanesplit.Game.Bots;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Tests.Support;
using Xunit.Abstractions;

namespace Lanesplit.Game.Tests.Rides;

/// <summary>
/// The ride asks for steering: four riders, each over the same 30 seeded rides of at most 3 minutes of
/// Endless One Way: one who touches nothing, one who holds the centre line between the inner lanes, one
/// who reads the road ahead and moves over to pass each vehicle on an inner lane close, and one who rides
/// as a newcomer at the keyboard does. The one who passes must out-score the idle one and the centre line.
/// Each bot's row of docs/RIDER_BOTS.md is printed.
/// </summary>
public class RiderBotTests(ITestOutputHelper output)
{
    const int RIDES = 30;
    const float RIDE_SECONDS = 180f;
    const float FAST_KMH = 100f;

    public enum Bot { NoInput, CentreLine, Passer, HumanLike }

    static RiderBot Make(Bot bot) => bot switch
    {
        Bot.Passer => new PasserBot(),
        Bot.CentreLine => new CentreLineBot(),
        Bot.HumanLike => new HumanLikeBot(),
        _ => new NoInputBot(),
    };

    /// <summary>One ride's outcome: how long, its score, its close overtakes, the seconds above 100 km/h and what it earned.</summary>
    sealed record Outcome(float seconds, float score, int closeOvertakes, float fastSeconds, int earnings);

    [Fact]
    public void The_rider_who_passes_out_scores_the_one_who_does_nothing_and_the_one_on_the_centre_line()
    {
        var rides = Enum.GetValues<Bot>().ToDictionary(bot => bot, bot => Enumerable.Range(1, RIDES).Select(seed => Ride(bot, seed)).ToArray());
        foreach (var (bot, list) in rides) output.WriteLine(Row(bot, list));
        Assert.True(Median(rides[Bot.Passer], r => r.score) > Median(rides[Bot.NoInput], r => r.score), "passing scored no more than doing nothing");
        Assert.True(Median(rides[Bot.Passer], r => r.score) > Median(rides[Bot.CentreLine], r => r.score), "passing scored no more than the centre line");
    }

    /// <summary>A row of the table in docs/RIDER_BOTS.md.</summary>
    static string Row(Bot bot, Outcome[] list)
    {
        float fastMinutes = list.Sum(r => r.fastSeconds) / 60f;
        float perMinute = fastMinutes > 0f ? list.Sum(r => r.closeOvertakes) / fastMinutes : 0f;
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"| {bot} | {Median(list, r => r.seconds):0.0} s | {perMinute:0.0} | {Median(list, r => r.score):0} | " +
            $"{Median(list, r => r.earnings):0} ({list.Min(r => r.earnings)}–{list.Max(r => r.earnings)}) | {list.Count(r => r.seconds >= RIDE_SECONDS)} of {RIDES} |");
    }

    static Outcome Ride(Bot bot, int seed)
    {
        using var s = new RideSession(seed: seed);
        s.Ride(EnvironmentLooks.SUBURB, 1);
        var traffic = RiderBot.TrafficOf(s.game.engine);
        var rider = Make(bot);
        int frame = 0, fastFrames = 0;
        for (; frame * HeadlessGame.FRAME_SECONDS < RIDE_SECONDS && s.follow.canFollowTheCar; frame++)
        {
            rider.Steer(s.game.engine.input, s.car.node.position, traffic);
            s.game.Step();
            if (s.car.forwardSpeed * 100f > FAST_KMH) fastFrames++;
        }
        float seconds = frame * HeadlessGame.FRAME_SECONDS;
        int overtakes = s.gm.closeOvertakes;
        float score = s.gm.currentScore;
        if (s.follow.canFollowTheCar) s.CrashIntoTraffic(); // the ride's end pays its earnings
        s.StepUntilShown(s.ui.panelGameOver, 3f, "the game-over screen");
        return new Outcome(seconds, score, overtakes, fastFrames * HeadlessGame.FRAME_SECONDS, s.gm.rideEarnings);
    }

    static float Median(Outcome[] rides, Func<Outcome, float> of)
    {
        var sorted = rides.Select(of).Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) * 0.5f;
    }
}
