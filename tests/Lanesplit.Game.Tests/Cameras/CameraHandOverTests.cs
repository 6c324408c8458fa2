using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Tests.Rides;

namespace Lanesplit.Game.Tests.Cameras;

/// <summary>After a crash the camera holds the crash in view; in the modes that end on a crash it hands over to the menus 2 s later.</summary>
public class CameraHandOverTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(4, true)]
    [InlineData(3, false)]
    [InlineData(5, false)]
    public void Two_seconds_after_a_crash_the_camera_ends_the_ride_only_in_the_modes_without_a_clock(int mode, bool handsOver)
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.SUBURB, mode);
        s.game.StepSeconds(1f);
        int menuLoads = 0;
        s.game.engine.scenes.sceneLoaded += index => menuLoads += index == 0 ? 1 : 0;
        s.CrashIntoTraffic();
        var follow = s.follow;

        s.game.StepSeconds(1.9f);
        Assert.False(follow.canFollowTheCar);
        Assert.True(s.hud.node.activeSelfFlag);

        s.game.StepSeconds(0.2f);
        Assert.Equal(handsOver, follow.canFollowTheCar);
        Assert.Equal(!handsOver, s.hud.node.activeSelfFlag);
        s.game.StepSeconds(3f);
        Assert.Equal(handsOver ? 1 : 0, menuLoads);
    }
}
