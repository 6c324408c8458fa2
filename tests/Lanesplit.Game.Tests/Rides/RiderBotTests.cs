using Lanesplit.Game.Bots;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Tests.Support;
using Xunit.Abstractions;

namespace Lanesplit.Game.Tests.Rides;

/// <summary>
/// The ride asks for steering: three riders, each over the same 30 seeded rides of at most 3 minutes of
/// Endless One Way: one who touches nothing, one who holds the centre line between the inner lanes,
/// and one who reads the road ahead and moves over to pass each vehicle on an inner lane close. The
/// one who passes must out-score both.
/// </summary>
public class RiderBotTests(ITestOutputHelper output)
{
    const int RIDES = 30;
    const float RIDE_SECONDS = 180f;

    enum Bot { NoInput, CentreLine, Passer }

    static RiderBot Make(Bot bot) => bot switch
    {
        Bot.Passer => new PasserBot(),
        Bot.CentreLine => new CentreLineBot(),
        _ => new NoInputBot(),
    };

    [Fact]
    public void The_rider_who_passes_out_scores_the_one_who_does_nothing_and_the_one_on_the_centre_line()
    {
        var medians = new Dictionary<Bot, (float seconds, float score)>();
        foreach (var bot in Enum.GetValues<Bot>())
        {
            var rides = Enumerable.Range(1, RIDES).Select(seed => Ride(bot, seed)).ToArray();
            medians[bot] = (Median(rides.Select(r => r.seconds)), Median(rides.Select(r => r.score)));
            output.WriteLine($"{bot}: median survival {medians[bot].seconds:0.0} s, median score {medians[bot].score:0}; " +
                             $"{rides.Count(r => r.seconds >= RIDE_SECONDS)} of {RIDES} rode the full 3 minutes");
        }
        Assert.True(medians[Bot.Passer].score > medians[Bot.NoInput].score, "passing scored no more than doing nothing");
        Assert.True(medians[Bot.Passer].score > medians[Bot.CentreLine].score, "passing scored no more than the centre line");
    }

    static (float seconds, float score) Ride(Bot bot, int seed)
    {
        using var s = new RideSession(seed: seed);
        s.Ride(EnvironmentLooks.SUBURB, 1);
        var traffic = RiderBot.TrafficOf(s.game.engine);
        var rider = Make(bot);
        int frame = 0;
        for (; frame * HeadlessGame.FRAME_SECONDS < RIDE_SECONDS && s.follow.canFollowTheCar; frame++)
        {
            rider.Steer(s.game.engine.input, s.car.node.position, traffic);
            s.game.Step();
        }
        return (frame * HeadlessGame.FRAME_SECONDS, s.gm.currentScore);
    }

    static float Median(IEnumerable<float> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) * 0.5f;
    }
}
