using System.Numerics;
using Lanesplit.Platform.Animation;
using Lanesplit.Platform.Core;

namespace Lanesplit.Platform.Tests.Animation;

public class AnimationSequenceTests : AnimationRig
{
    public AnimationSequenceTests()
    {
        player.AddClip(Raise("Raise"));
        player.AddClip(new AnimationClip("Lower", 1f).Position("Arm", new(0f, new Vector3(0, 2, 0)), new(1f, new Vector3(0, 1, 0))));
        player.AddClip(Raise("Sway", 2f, WrapMode.Loop));
        player.AddClip(Wave("Wave"));
    }

    [Fact]
    public void AQueuedClip_FollowsWhenTheCurrentOneEnds_CarryingOnTheTimeLeftOver()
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
    public void Queueing_WhileNothingPlays_PlaysAtOnce()
    {
        player.PlayQueued("Lower");
        Assert.True(player.IsPlaying("Lower"));
        Assert.Equal(2f, armHeight);
    }

    [Fact]
    public void AfterALoopingClip_TheQueuedOneStartsAtTheEndOfTheCycle()
    {
        player.Play("Sway");
        Run(0.5f);
        player.PlayQueued("Lower");
        Run(1.25f);
        Assert.True(player.IsPlaying("Sway"));
        Run(0.5f);
        Assert.True(player.IsPlaying("Lower"));
        Assert.Equal(1.75f, armHeight, 3);
    }

    [Fact]
    public void PlayingTheClipThatPlays_CarriesOnWithoutRewinding_AndDropsTheQueue()
    {
        player.Play("Raise");
        player.PlayQueued("Lower");
        Run(0.5f);
        player.Play("Raise");
        Assert.Equal(0.5f, armHeight, 3);
        Run(1f);
        Assert.False(player.isPlaying);
        Assert.Equal(1f, armHeight, 3);
    }

    [Fact]
    public void PlayingAnotherClip_SwitchesAtOnce_AndDropsTheQueue()
    {
        player.Play("Raise");
        player.PlayQueued("Wave");
        Run(0.5f);
        player.Play("Lower");
        Assert.Equal(2f, armHeight);
        Run(1.5f);
        Assert.False(player.isPlaying);
        Assert.Equal(Quaternion.Identity, hand.localRotation);
    }

    [Fact]
    public void Stop_EndsTheClipAndTheQueue_LeavingThePoseAsItIs()
    {
        player.defaultClip = "Sway";
        player.Play("Raise");
        player.PlayQueued("Lower");
        Run(0.5f);
        player.Stop();
        Assert.False(player.isPlaying);
        Run(2f);
        Assert.Equal(0.5f, armHeight, 3);
        Assert.False(player.isPlaying);

        player.Play("Lower");
        Assert.True(player.IsPlaying("Lower"));
    }

    [Fact]
    public void TheDefaultClip_LoopsWhileNothingElsePlays_WithoutCountingAsPlaying()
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
        Assert.Equal(0.25f, armHeight, 3); // back in the sway, half a second into it
    }

    [Fact]
    public void AStartingClip_PutsBackWhatThePreviousOneMoved()
    {
        hand.localRotation = MathEx.Euler(10, 0, 0);
        player.Play("Wave");
        Run(0.5f);
        player.Play("Raise");
        Assert.Equal(10f, MathEx.ToEuler(hand.localRotation).X, 2);
        Assert.Equal(0f, MathEx.ToEuler(hand.localRotation).Y, 2);
    }

    [Fact]
    public void AClipAddedUnderAKnownName_TakesThePlaceOfTheOldOne()
    {
        player.AddClip(Raise("Raise", 4f));
        Assert.Equal(4f, player.GetClipLength("Raise"));
        player.Play("Raise");
        Run(1f);
        Assert.Equal(0.25f, armHeight, 3);
    }
}
