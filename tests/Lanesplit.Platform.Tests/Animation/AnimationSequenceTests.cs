/*
 * Covers what happens between clips: queueing, switching, stopping, the default clip and
 * replacement by name. The constructor loads three clips that move the arm and one that only turns
 * the hand. The tests call Play, PlayQueued or Stop, let game time run, often across a clip's end,
 * and then read which clip is playing and how the nodes stand.
 */
using System.Numerics;
using Lanesplit.Platform.Animation;
using Lanesplit.Platform.Core;

namespace Lanesplit.Platform.Tests.Animation;

public class AnimationSequenceTests : AnimationRig
{
    public AnimationSequenceTests()
    {
        player.AddClip(Raise("Raise"));
        // Lower falls from 2 to 1, so until it ends it stands higher than Raise or Sway ever
        // reach.
        player.AddClip(new AnimationClip("Lower", 1f).Position("Arm", new(0f, new Vector3(0, 2, 0)), new(1f, new Vector3(0, 1, 0))));
        player.AddClip(Raise("Sway", 2f, WrapMode.Loop));
        player.AddClip(Wave("Wave"));
    }

    [Fact]
    public void A_queued_clip_follows_when_the_current_one_ends_carrying_on_the_time_left_over()
    {
        player.Play("Raise");
        player.PlayQueued("Lower");
        player.PlayQueued("Wave");
        Run(0.9f);
        Assert.True(player.IsPlaying("Raise"));
        Run(0.35f);
        Assert.True(player.IsPlaying("Lower"));
        Assert.Equal(1.75f, armHeight, 3); // a quarter second into "Lower"
        Run(1f);
        Assert.True(player.IsPlaying("Wave"));
        Run(1f);
        Assert.False(player.isPlaying);
    }

    [Fact]
    public void Queueing_while_nothing_plays_plays_at_once()
    {
        player.PlayQueued("Lower");
        Assert.True(player.IsPlaying("Lower"));
        Assert.Equal(2f, armHeight);
    }

    [Fact]
    public void After_a_looping_clip_the_queued_one_starts_at_the_end_of_the_cycle()
    {
        player.Play("Sway");
        Run(0.5f);
        player.PlayQueued("Lower");
        // 1.75 seconds of Sway's two-second cycle have now passed, so the queue still waits; the
        // next half second crosses the end with 0.25 left for Lower.
        Run(1.25f);
        Assert.True(player.IsPlaying("Sway"));
        Run(0.5f);
        Assert.True(player.IsPlaying("Lower"));
        Assert.Equal(1.75f, armHeight, 3);
    }

    [Fact]
    public void Playing_the_clip_that_plays_carries_on_without_rewinding_and_drops_the_queue()
    {
        player.Play("Raise");
        player.PlayQueued("Lower");
        Run(0.5f);
        player.Play("Raise");
        Assert.Equal(0.5f, armHeight, 3);
        Run(1f);
        // After 1.5 seconds in all Raise is past its end; had the queue survived, Lower would be
        // playing now.
        Assert.False(player.isPlaying);
        Assert.Equal(1f, armHeight, 3);
    }

    [Fact]
    public void Playing_another_clip_switches_at_once_and_drops_the_queue()
    {
        player.Play("Raise");
        player.PlayQueued("Wave");
        Run(0.5f);
        player.Play("Lower");
        Assert.Equal(2f, armHeight);
        Run(1.5f);
        Assert.False(player.isPlaying);
        // Lower ends after one second; a surviving Wave would have turned the hand 45 degrees in
        // the other half.
        Assert.Equal(Quaternion.Identity, hand.localRotation);
    }

    [Fact]
    public void Stop_ends_the_clip_and_the_queue_leaving_the_pose_as_it_is()
    {
        player.defaultClip = "Sway";
        player.Play("Raise");
        player.PlayQueued("Lower");
        Run(0.5f);
        player.Stop();
        Assert.False(player.isPlaying);
        // Stop holds back the default clip too, or Sway would take over the arm during these two
        // seconds.
        Run(2f);
        Assert.Equal(0.5f, armHeight, 3);
        Assert.False(player.isPlaying);

        player.Play("Lower");
        Assert.True(player.IsPlaying("Lower"));
    }

    [Fact]
    public void The_default_clip_loops_while_nothing_else_plays_without_counting_as_playing()
    {
        player.defaultClip = "Sway";
        Run(0.5f);
        Assert.Equal(0.25f, armHeight, 3);
        Assert.False(player.isPlaying);
        Assert.False(player.IsPlaying("Sway"));

        player.Play("Lower");
        Assert.True(player.IsPlaying("Lower"));
        Run(1.5f);
        Assert.False(player.isPlaying);
        // Sway starts afresh after Lower; going on from its earlier half second would give 0.5.
        Assert.Equal(0.25f, armHeight, 3); // back in the sway, half a second into it
    }

    [Fact]
    public void A_starting_clip_puts_back_what_the_previous_one_moved()
    {
        hand.localRotation = MathEx.Euler(10, 0, 0);
        player.Play("Wave");
        Run(0.5f);
        player.Play("Raise");
        // Raise has no track for the hand, so Play itself has to restore the 10 degrees that stood
        // before Wave.
        Assert.Equal(10f, MathEx.ToEuler(hand.localRotation).X, 2);
        Assert.Equal(0f, MathEx.ToEuler(hand.localRotation).Y, 2);
    }

    [Fact]
    public void A_clip_added_under_a_known_name_takes_the_place_of_the_old_one()
    {
        player.AddClip(Raise("Raise", 4f));
        Assert.Equal(4f, player.GetClipLength("Raise"));
        player.Play("Raise");
        Run(1f);
        Assert.Equal(0.25f, armHeight, 3);
    }
}
