using Lanesplit.Game.Content.Models.Rider;
using Lanesplit.Platform.Animation;
using static Lanesplit.Game.Content.Models.Rider.RiderModel;

namespace Lanesplit.Game.Content.Animations;

// Attacks: a punch and a kick to the right, a chain swung on the left.
public static partial class RiderClips
{
    static AnimationClip HandAttack(RiderModel rider) => new RiderClipBuilder(rider, HAND_ATTACK, 1f, WrapMode.Once)
        .Turn(TORSO, (0f, 0, 0, 0), (0.25f, -8, -12, 0), (0.45f, -10, 20, -6), (0.7f, -10, 20, -6), (1f, 0, 0, 0))
        .Turn(UPPER_ARM_RIGHT, (0f, 0, 0, 0), (0.25f, -30, 0, 20), (0.45f, -60, 0, 70), (0.7f, -60, 0, 70), (1f, 0, 0, 0))
        .Turn(LOWER_ARM_RIGHT, (0f, 0, 0, 0), (0.25f, 30, 0, 0), (0.45f, 0, 0, -20), (0.7f, 0, 0, -20), (1f, 0, 0, 0))
        .clip;

    // Leans away to the left, swings the right leg out sideways and snaps the knee straight.
    static AnimationClip LegAttack(RiderModel rider) => new RiderClipBuilder(rider, LEG_ATTACK, 1.4f, WrapMode.Once)
        .Turn(HIPS, (0f, 0, 0, 0), (0.35f, 0, 0, 10), (0.9f, 0, 0, 10), (1.4f, 0, 0, 0))
        .Turn(TORSO, (0f, 0, 0, 0), (0.35f, -10, 0, 6), (0.9f, -10, 0, 6), (1.4f, 0, 0, 0))
        .Turn(HEAD, (0f, 0, 0, 0), (0.35f, 0, 25, 0), (0.9f, 0, 25, 0), (1.4f, 0, 0, 0))
        .Turn(UPPER_LEG_RIGHT, (0f, 0, 0, 0), (0.3f, 0, 40, 20), (0.55f, 0, 75, 30), (0.9f, 0, 75, 30), (1.4f, 0, 0, 0))
        .Turn(LOWER_LEG_RIGHT, (0f, 0, 0, 0), (0.3f, -30, 0, 0), (0.55f, -100, 0, 0), (0.9f, -100, 0, 0), (1.4f, 0, 0, 0))
        .clip;

    // Raises the left arm over the head and swings it out round the left side, twice.
    static AnimationClip ChainAttack(RiderModel rider) => new RiderClipBuilder(rider, CHAIN_ATTACK, 3f, WrapMode.Once)
        .Turn(TORSO, (0f, 0, 0, 0), (0.6f, -8, 15, 0), (1.1f, -8, -20, 8), (1.6f, -5, -10, 4), (2.1f, -8, 15, 0), (2.6f, -8, -20, 8), (3f, 0, 0, 0))
        .Turn(HEAD, (0f, 0, 0, 0), (1.1f, 0, -15, 0), (2.1f, 0, 0, 0), (2.6f, 0, -15, 0), (3f, 0, 0, 0))
        .Turn(UPPER_ARM_LEFT, (0f, 0, 0, 0), (0.6f, -120, 0, -20), (1.1f, -60, 0, -90), (1.6f, 0, 0, -60), (2.1f, -110, 0, -30), (2.6f, -50, 0, -90), (3f, 0, 0, 0))
        .Turn(LOWER_ARM_LEFT, (0f, 0, 0, 0), (0.6f, 30, 0, 0), (2.6f, 30, 0, 0), (3f, 0, 0, 0))
        .clip;
}
