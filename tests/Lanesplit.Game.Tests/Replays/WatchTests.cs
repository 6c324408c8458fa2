using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Core;
using Lanesplit.Game.Replays;
using Lanesplit.Game.Tests.Rides;

namespace Lanesplit.Game.Tests.Replays;

/// <summary>"Watch" on the game-over screen asks the host for the replay of the ride that just ended,
/// closed with its result and named with its score.</summary>
public class WatchTests
{
    [Fact]
    public void Watch_asks_for_the_closed_replay_of_the_ride_just_ended()
    {
        using var s = new RideSession(seed: 4);
        s.Ride(1, RideModes.ENDLESS_ONE_WAY);
        s.StepUntilShown(s.ui.panelGameOver, 60f, "the game-over screen after riding into the traffic");

        s.Click(GameOverScreenBuilder.WATCH_BUTTON);

        string path = Assert.IsType<string>(GameServices.watchRequest);
        Assert.Equal(RideRecorder.lastPath, path);
        var replay = ReplayReader.Read(path);
        Assert.True(replay.result!.Value.isRideOver);
        Assert.Equal(s.gm.currentScore, replay.result.Value.score);
        Assert.EndsWith($"-score{MathF.Round(s.gm.currentScore):0}{ReplayFormat.EXTENSION}", path);
    }
}
