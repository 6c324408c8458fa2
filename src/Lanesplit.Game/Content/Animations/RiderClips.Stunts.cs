/*
 * Keys three one-shot stunt clips, each leaving the riding pose, holding a stretched pose and
 * returning to zero, so they can follow or precede any clip that rests there. Torso angles are
 * fractions of the lean measured on the rider model, so they adapt if its proportions change.
 * AnimController's repeating stunt picks between the standing and the bike-up clip, never the
 * third.
 */
using Lanesplit.Game.Content.Models.Rider;
using Lanesplit.Platform.Animation;
using static Lanesplit.Game.Content.Models.Rider.RiderModel;

namespace Lanesplit.Game.Content.Animations;

// Stunts the rider shows off every so often.
public static partial class RiderClips
{
    // Stands up on the pegs, arms spread wide, sways, and sits back down.
    static AnimationClip StuntStandOnBike(RiderModel rider)
    {
        var b = new RiderClipBuilder(rider, STUNT_STAND_ON_BIKE, 3f, WrapMode.Once);
        // Seven tenths of the way to upright: a lean of 40 gives -28, leaving the torso 12 degrees
        // forward.
        float up = -b.lean * 0.7f;
        // Hips, thighs and knees share the keys at 0.6 and 2.3 s, so the legs straighten as the
        // seat is left; retime them together. The sway is the torso's roll of 3 degrees each way
        // between those keys.
        return b
            .ShiftHips((0f, 0, 0, 0), (0.6f, 0, 0.3f, -0.05f), (2.3f, 0, 0.3f, -0.05f), (3f, 0, 0, 0))
            .Turn(TORSO, (0f, 0, 0, 0), (0.6f, up, 0, 0), (1.4f, up, 0, 3), (2f, up, 0, -3), (2.3f, up, 0, 0), (3f, 0, 0, 0))
            .Turn(HEAD, (0f, 0, 0, 0), (0.8f, -10, 0, 0), (2.2f, -10, 0, 0), (3f, 0, 0, 0))
            .TurnPair(UPPER_LEG_RIGHT, UPPER_LEG_LEFT, (0f, 0, 0, 0), (0.6f, 45, 0, 0), (2.3f, 45, 0, 0), (3f, 0, 0, 0))
            .TurnPair(LOWER_LEG_RIGHT, LOWER_LEG_LEFT, (0f, 0, 0, 0), (0.6f, -50, 0, 0), (2.3f, -50, 0, 0), (3f, 0, 0, 0))
            .TurnPair(UPPER_ARM_RIGHT, UPPER_ARM_LEFT, (0f, 0, 0, 0), (0.8f, -20, 0, 70), (2.2f, -20, 0, 70), (3f, 0, 0, 0))
            .clip;
    }

    // Leans far back, pulling on the bars as for a wheelie, eyes on the road.
    static AnimationClip StuntBikeUp(RiderModel rider)
    {
        var b = new RiderClipBuilder(rider, STUNT_BIKE_UP, 2.4f, WrapMode.Once);
        // Only the rider is posed; no track moves the bike. While the pose is held the torso goes
        // 8 degrees further back and the upper arms 8 further forward to make up for it: with a
        // lean of 40, -40 to -48 against 32 to 40.
        return b
            .ShiftHips((0f, 0, 0, 0), (0.5f, 0, 0, -0.08f), (1.8f, 0, 0, -0.08f), (2.4f, 0, 0, 0))
            .Turn(HIPS, (0f, 0, 0, 0), (0.5f, -8, 0, 0), (1.8f, -8, 0, 0), (2.4f, 0, 0, 0))
            .Turn(TORSO, (0f, 0, 0, 0), (0.5f, -b.lean, 0, 0), (1.8f, -b.lean - 8, 0, 0), (2.4f, 0, 0, 0))
            .Turn(HEAD, (0f, 0, 0, 0), (0.5f, 15, 0, 0), (1.8f, 18, 0, 0), (2.4f, 0, 0, 0))
            .TurnPair(UPPER_ARM_RIGHT, UPPER_ARM_LEFT, (0f, 0, 0, 0), (0.5f, b.lean * 0.8f, 0, 0), (1.8f, b.lean * 0.8f + 8, 0, 0), (2.4f, 0, 0, 0))
            .TurnPair(LOWER_ARM_RIGHT, LOWER_ARM_LEFT, (0f, 0, 0, 0), (0.5f, -15, 0, 0), (1.8f, -15, 0, 0), (2.4f, 0, 0, 0))
            .clip;
    }

    // The show-off of the garage: one hand off the bar to wave, the other leg swung out to the side.
    static AnimationClip StuntOnly(RiderModel rider)
    {
        var b = new RiderClipBuilder(rider, STUNT_ONLY, 2.8f, WrapMode.Once);
        // Left and right differ here, so the limbs use Turn with signs written out: negative z
        // takes the left arm outward, positive z the right leg. The wave is the arm's roll
        // swinging between -70 and -100 every 0.4 s.
        return b
            .ShiftHips((0f, 0, 0, 0), (0.6f, 0.06f, 0.1f, 0), (2.2f, 0.06f, 0.1f, 0), (2.8f, 0, 0, 0))
            .Turn(TORSO, (0f, 0, 0, 0), (0.6f, -b.lean * 0.5f, 0, -6), (2.2f, -b.lean * 0.5f, 0, -6), (2.8f, 0, 0, 0))
            .Turn(HEAD, (0f, 0, 0, 0), (0.7f, -5, -25, 0), (2.1f, -5, -25, 0), (2.8f, 0, 0, 0))
            .Turn(UPPER_ARM_LEFT, (0f, 0, 0, 0), (0.6f, -60, 0, -80), (1.0f, -60, 0, -100), (1.4f, -60, 0, -70), (1.8f, -60, 0, -100), (2.2f, -60, 0, -80), (2.8f, 0, 0, 0))
            .Turn(LOWER_ARM_LEFT, (0f, 0, 0, 0), (0.6f, -40, 0, 0), (2.2f, -40, 0, 0), (2.8f, 0, 0, 0))
            .Turn(UPPER_LEG_RIGHT, (0f, 0, 0, 0), (0.7f, 20, 0, 55), (2.1f, 20, 0, 55), (2.8f, 0, 0, 0))
            .Turn(LOWER_LEG_RIGHT, (0f, 0, 0, 0), (0.7f, -10, 0, 0), (2.1f, -10, 0, 0), (2.8f, 0, 0, 0))
            .clip;
    }
}
