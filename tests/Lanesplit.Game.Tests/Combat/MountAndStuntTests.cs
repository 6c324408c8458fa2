/*
 * Checks which rider clip plays at given moments of a ride. CombatFixture supplies the game, rider
 * and UI, and HoldBike runs before each test. Every test then steps simulated time and reads the
 * clip from the rider's animation player, so the times chosen must fall on known sides of the
 * mount, the stunt turns and a clip's end.
 */
using Lanesplit.Game.Content.Animations;

namespace Lanesplit.Game.Tests.Combat;

/// <summary>The rider mounts as the ride scene starts, shows a stunt every 15 s when free, and plays its clips at their speeds.</summary>
public sealed class MountAndStuntTests : CombatFixture
{
    public MountAndStuntTests() => HoldBike();

    [Fact]
    public void The_rider_sits_on_the_bike_then_catches_its_breath()
    {
        var player = rider.animationPlayer!;
        Assert.True(player.IsPlaying(RiderClips.SIT_ON_BIKE));
        game.StepSeconds(1.3f);
        Assert.True(player.IsPlaying(RiderClips.STUNT_IDLE));
    }

    [Fact]
    public void A_stunt_comes_15_seconds_after_the_first_and_is_skipped_while_an_attack_plays()
    {
        // Turns fall at about 1 s, 16 s and 31 s. Punching at 15.9 s keeps an attack playing
        // through the 16 s turn, and 15 s more reaches the next one.
        game.StepSeconds(15.9f);
        Assert.Null(rider.StuntClip); // the first turn, at 1 s, came during the mount
        ui.OnPunch();
        game.StepSeconds(0.3f);
        Assert.Null(rider.StuntClip);

        game.StepSeconds(15f);
        Assert.Contains(rider.StuntClip, new[] { RiderClips.STUNT_BIKE_UP, RiderClips.STUNT_STAND_ON_BIKE });
        Assert.True(rider.animationPlayer!.IsPlaying(rider.StuntClip!));
    }

    [Fact]
    public void From_one_and_a_half_seconds_on_the_kick_plays_at_its_speed()
    {
        game.StepSeconds(2.5f);
        ui.OnPunch();
        var player = rider.animationPlayer!;
        bool kick = player.IsPlaying(RiderClips.LEG_ATTACK);
        // Playing time is clip length over speed: about 0.68 s for the kick, 0.74 s for the chain.
        // The checks fall 0.05 s either side of it.
        float seconds = kick ? 1.4f / 2.05f : 3f / 4.05f;
        string clip = kick ? RiderClips.LEG_ATTACK : RiderClips.CHAIN_ATTACK;
        game.StepSeconds(seconds - 0.05f);
        Assert.True(player.IsPlaying(clip));
        game.StepSeconds(0.1f);
        Assert.False(player.IsPlaying(clip));
    }
}
