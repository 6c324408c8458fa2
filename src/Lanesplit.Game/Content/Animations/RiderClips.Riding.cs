/*
 * Keys three rider clips as offsets from the riding pose, so a zero key is that pose itself. Each
 * track ends on zero, which lets the next clip take over without a jump.
 */
using Lanesplit.Game.Content.Models.Rider;
using Lanesplit.Platform.Animation;
using static Lanesplit.Game.Content.Models.Rider.RiderModel;

namespace Lanesplit.Game.Content.Animations;

// Riding: the resting sway, getting on the bike before the count-down, catching breath after a stunt.
public static partial class RiderClips
{
    /// <summary>
    /// The first and last keys match so the loop closes smoothly; the torso rolls against the hips.
    /// </summary>
    static AnimationClip Idle(RiderModel rider) => new RiderClipBuilder(rider, IDLE, 2.4f, WrapMode.Loop)
        .Turn(HIPS, (0f, 0, 0, 0), (0.6f, 0, 0, -1), (1.8f, 0, 0, 1), (2.4f, 0, 0, 0))
        .Turn(TORSO, (0f, 0, 0, 0), (0.6f, 1.5f, 0, 2), (1.2f, 0, 0, 0), (1.8f, 1.5f, 0, -2), (2.4f, 0, 0, 0))
        .Turn(HEAD, (0f, 0, 0, 0), (0.8f, -2, 5, 0), (1.6f, 0, -5, 0), (2.4f, 0, 0, 0))
        .clip;

    // Drops onto the seat sitting up, bounces once, leans into the riding pose and takes the grips.
    static AnimationClip SitOnBike(RiderModel rider)
    {
        var b = new RiderClipBuilder(rider, SIT_ON_BIKE, 1.2f, WrapMode.Once);
        // Starts away from the riding pose: with a lean of 40 the torso turns from -32 to -20,
        // overshoots to 3 and settles at 0.
        return b
            .ShiftHips((0f, 0, 0.18f, -0.05f), (0.45f, 0, -0.03f, 0), (0.65f, 0, 0.01f, 0), (0.8f, 0, 0, 0))
            .Turn(TORSO, (0f, -b.lean * 0.8f, 0, 0), (0.5f, -b.lean * 0.5f, 0, 0), (1f, 3, 0, 0), (1.2f, 0, 0, 0))
            .Turn(HEAD, (0f, 0, 0, 0), (0.6f, -8, 0, 0), (1f, 4, 0, 0), (1.2f, 0, 0, 0))
            .TurnPair(UPPER_ARM_RIGHT, UPPER_ARM_LEFT, (0f, 35, 0, 8), (0.55f, 20, 0, 5), (0.95f, 0, 0, 0))
            .TurnPair(UPPER_LEG_RIGHT, UPPER_LEG_LEFT, (0f, 40, 0, 6), (0.5f, 10, 0, 2), (0.8f, 0, 0, 0))
            .TurnPair(LOWER_LEG_RIGHT, LOWER_LEG_LEFT, (0f, -20, 0, 0), (0.8f, 0, 0, 0))
            .clip;
    }

    /// <summary>
    /// AnimController queues this after the mount and after each stunt. It must end by itself and
    /// stay short: the riding wheels return only if the player has stopped by the last check, 1 s
    /// after the stunt clip.
    /// </summary>
    static AnimationClip StuntIdle(RiderModel rider) => new RiderClipBuilder(rider, STUNT_IDLE, 1f, WrapMode.Once)
        .Turn(TORSO, (0f, 0, 0, 0), (0.4f, -4, 0, 0), (1f, 0, 0, 0))
        .Turn(HEAD, (0f, 0, 0, 0), (0.5f, -6, 0, 0), (1f, 0, 0, 0))
        .clip;
}
