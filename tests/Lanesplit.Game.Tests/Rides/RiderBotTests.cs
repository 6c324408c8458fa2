using System.Numerics;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Traffic;
using Lanesplit.Game.Tests.Support;
using Lanesplit.Platform.Physics;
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
        var fleet = s.follow.engine.FindFirst<TrafficFleet>()!.node;
        var traffic = fleet.GetComponentsInChildren<OtherCarMovement>(includeInactive: true);
        int frame = 0;
        for (; frame * HeadlessGame.FRAME_SECONDS < RIDE_SECONDS && s.follow.canFollowTheCar; frame++)
        {
            var at = s.car.node.position;
            if (bot == Bot.Passer) HoldLine(s, at, PassingLine(traffic, at));
            else if (bot == Bot.CentreLine) HoldLine(s, at, 0f);
            s.game.Step();
        }
        return (frame * HeadlessGame.FRAME_SECONDS, s.gm.currentScore);
    }

    const float BIKE_HALF_WIDTH = 0.31f;
    /// <summary>Room the passer leaves between its bike and a vehicle it passes close.</summary>
    const float PASSING_ROOM = 0.2f;
    const float INNER_LANE_X = 2f;

    /// <summary>
    /// The passer's line: the one between the inner lanes, drawn aside towards the nearest vehicle ahead
    /// on an inner lane, so it passes that one close and comes back.
    /// </summary>
    static float PassingLine(IReadOnlyList<OtherCarMovement> traffic, Vector3 bike)
    {
        OtherCarMovement? nearest = null;
        float best = 45f;
        foreach (var car in traffic)
        {
            if (!car.node.activeInHierarchy) continue;
            var p = car.node.position;
            var body = car.node.GetComponent<BoxCollider>()!;
            float ahead = p.Z - body.size.Z * 0.5f - bike.Z;
            if (MathF.Abs(MathF.Abs(p.X) - INNER_LANE_X) > 0.05f || ahead < -body.size.Z || ahead > best) continue;
            (nearest, best) = (car, ahead);
        }
        if (nearest == null) return 0f;
        float x = nearest.node.position.X;
        float reach = nearest.node.GetComponent<BoxCollider>()!.size.X * 0.5f + BIKE_HALF_WIDTH + PASSING_ROOM;
        return MathF.Sign(x) * MathF.Max(0f, MathF.Abs(x) - reach);
    }

    /// <summary>Tilts towards the line, the more the farther off it: a steady hand.</summary>
    static void HoldLine(RideSession s, Vector3 bike, float x)
    {
        float error = x - bike.X;
        float tilt = MathF.Abs(error) < 0.06f ? 0f : Math.Clamp(error * 0.3f, -0.4f, 0.4f);
        s.game.engine.input.SetAcceleration(new Vector3(tilt, 0f, -1f));
    }

    static float Median(IEnumerable<float> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) * 0.5f;
    }
}
