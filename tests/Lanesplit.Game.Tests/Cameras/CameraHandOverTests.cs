using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Tests.Rides;

namespace Lanesplit.Game.Tests.Cameras;

/// <summary>After a crash the camera holds the crash in view and, in every mode, hands over to the game-over screen 2 s later.</summary>
public class CameraHandOverTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Two_seconds_after_a_crash_the_camera_hands_over_to_the_game_over_screen(int mode)
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.SUBURB, mode);
        s.game.StepSeconds(1f);
        s.CrashIntoTraffic();
        var follow = s.follow;

        s.game.StepSeconds(1.9f);
        Assert.False(follow.canFollowTheCar);
        Assert.True(s.hud.node.activeSelfFlag);

        s.game.StepSeconds(0.2f);
        Assert.True(follow.canFollowTheCar);
        Assert.False(s.hud.node.activeSelfFlag);
        Assert.True(s.ui.panelGameOver!.activeSelfFlag);
        Assert.Equal(mode, s.scene > 0 ? s.gm.currentMode : -1);
    }
}
