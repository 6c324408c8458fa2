/*
 * Pins how a single clip runs on game time: its pose on starting, its wrap mode, its speed, and
 * requests that are ignored. The constructor gives the player a one-second clip that lifts the arm
 * from 0 to 1, so at normal speed the arm's height equals the seconds played. The tests step
 * frames through Run and compare that height with the clip time they expect.
 */
using Lanesplit.Platform.Animation;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform;

namespace Lanesplit.Platform.Tests.Animation;

public class AnimationPlaybackTests : AnimationRig
{
    public AnimationPlaybackTests() => player.AddClip(Raise("Raise"));

    [Fact]
    public void Play_poses_at_once_then_follows_game_time_and_a_pause_freezes_it()
    {
        arm.localPosition = new System.Numerics.Vector3(0, 5, 0);
        player.Play("Raise");
        // No frame has run yet, so Play itself must apply the first key in place of the height of
        // 5.
        Assert.Equal(0f, armHeight);
        Assert.True(player.isPlaying);
        Assert.True(player.IsPlaying("Raise"));

        Run(0.5f);
        Assert.Equal(0.5f, armHeight, 3);
        Time.timeScale = 0f;
        Run(0.5f);
        Assert.Equal(0.5f, armHeight, 3);
        Time.timeScale = 1f;
        Run(0.25f);
        Assert.Equal(0.75f, armHeight, 3);
    }

    [Theory]
    // wrap mode, seconds played → arm height, still playing
    [InlineData(WrapMode.Once, 0.5f, 0.5f, true)]
    [InlineData(WrapMode.Once, 1.5f, 1f, false)]
    [InlineData(WrapMode.Loop, 1.25f, 0.25f, true)]
    [InlineData(WrapMode.Loop, 3.5f, 0.5f, true)]
    [InlineData(WrapMode.ClampForever, 1.5f, 1f, true)]
    [InlineData(WrapMode.ClampForever, 6f, 1f, true)]
    public void PastItsEnd_AClipStops_StartsOver_OrHoldsItsLastPose(WrapMode wrapMode, float seconds, float height, bool playing)
    {
        player.AddClip(Raise("Lift", 1f, wrapMode));
        player.Play("Lift");
        // Over one second of clip the height is the clip time: looping for 3.5 seconds leaves 0.5
        // after three full cycles, while a Once clip has stopped by 1.5 and keeps its last pose.
        Run(seconds);
        Assert.Equal(height, armHeight, 3);
        Assert.Equal(playing, player.isPlaying);
        Assert.Equal(playing, player.IsPlaying("Lift"));
    }

    [Theory]
    // speed, seconds played → arm height
    [InlineData(2f, 0.25f, 0.5f)]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(0f, 1f, 0f)]
    public void TheClipsSpeed_ScalesItsTime(float speed, float seconds, float height)
    {
        player.SetSpeed("Raise", speed);
        player.Play("Raise");
        Run(seconds);
        Assert.Equal(height, armHeight, 3);
        // Speed 0 holds the clip at its start, yet it still counts as playing.
        Assert.True(player.isPlaying);
        Assert.Equal(1f, player.GetClipLength("Raise"));
    }

    [Fact]
    public void A_speed_set_midway_applies_from_that_moment()
    {
        player.Play("Raise");
        Run(0.5f);
        player.SetSpeed("Raise", 0.5f);
        Run(0.5f);
        // Half a second at speed 1 plus half at 0.5 gives 0.75; rescaling the whole elapsed time
        // would give 0.5.
        Assert.Equal(0.75f, armHeight, 3);
        player.SetSpeed("Raise", 4f);
        Run(0.1f);
        // 0.75 plus 0.1 seconds at speed 4 is 1.15, past the clip's end at 1.
        Assert.False(player.isPlaying);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_negative_or_non_finite_speed_is_logged_and_ignored(float speed)
    {
        player.SetSpeed("Raise", speed);
        Assert.True(Log.Contains(LogLevel.Warning, $"speed {speed}"));
        player.Play("Raise");
        Run(0.5f);
        Assert.Equal(0.5f, armHeight, 3);
    }

    /// <summary>
    /// Each label is the phrase the warning must carry for that call; measuring must also return 0.
    /// </summary>
    public static TheoryData<string, Action<AnimationPlayer>> UnknownNames => new()
    {
        { "play", p => p.Play("Jump") },
        { "queue", p => p.PlayQueued("Jump") },
        { "set the speed of", p => p.SetSpeed("Jump", 2f) },
        { "measure", p => Assert.Equal(0f, p.GetClipLength("Jump")) },
    };

    [Theory]
    [MemberData(nameof(UnknownNames))]
    public void An_unknown_clip_name_is_logged_and_changes_nothing(string what, Action<AnimationPlayer> ask)
    {
        player.Play("Raise");
        Run(0.5f);
        ask(player);
        Assert.True(Log.Contains(LogLevel.Warning, $"no clip named 'Jump' to {what}"));
        Assert.True(player.IsPlaying("Raise"));
        Assert.False(player.IsPlaying("Jump"));
        Assert.Equal(0.5f, armHeight, 3);
        Run(0.25f);
        Assert.Equal(0.75f, armHeight, 3);
    }
}
