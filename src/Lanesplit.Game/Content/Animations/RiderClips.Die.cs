using Lanesplit.Game.Content.Models.Rider;
using Lanesplit.Platform.Animation;
using static Lanesplit.Game.Content.Models.Rider.RiderModel;

namespace Lanesplit.Game.Content.Animations;

// The crash: thrown forward over the bars, the rider tumbles head over heels with arms and legs
// flailing, and lands on its back on the road ahead of the bike, where the last pose holds.
public static partial class RiderClips
{
    static AnimationClip Die(RiderModel rider)
    {
        var b = new RiderClipBuilder(rider, DIE, 1.3f, WrapMode.ClampForever);
        float straight = -b.lean; // the body stretches out in line with the hips
        float ground = b.toGround;
        return b
            .ShiftHips((0f, 0, 0, 0), (0.3f, 0, 0.55f, 0.9f), (0.6f, 0.05f, 0.45f, 1.9f), (0.9f, 0.1f, -0.4f, 2.7f),
                (1.05f, 0.12f, ground + 0.06f, 3f), (1.15f, 0.14f, ground + 0.14f, 3.15f), (1.3f, 0.15f, ground + 0.11f, 3.25f))
            // Each key turns less than half a turn on from the last, so the tumble keeps rolling forward.
            .Turn(HIPS, (0f, 0, 0, 0), (0.3f, 70, 0, 8), (0.6f, 160, 10, -10), (0.9f, 230, 15, 10), (1.05f, 268, 10, 0), (1.15f, 262, 8, 0), (1.3f, 270, 8, 0))
            .Turn(TORSO, (0f, 0, 0, 0), (0.3f, straight, 0, 0), (0.6f, straight * 0.5f, 0, 10), (0.9f, straight, 0, -10), (1.3f, straight, 0, 0))
            .Turn(HEAD, (0f, 0, 0, 0), (0.3f, -30, 0, 0), (0.6f, 20, 20, 0), (0.9f, -20, -20, 0), (1.3f, -10, 40, 0))
            .Turn(UPPER_ARM_RIGHT, (0f, 0, 0, 0), (0.2f, -120, 0, 40), (0.4f, -40, 0, 110), (0.6f, -150, 0, 60), (0.8f, -60, 0, 120), (1f, -90, 0, 90), (1.3f, -30, 0, 85))
            .Turn(UPPER_ARM_LEFT, (0f, 0, 0, 0), (0.15f, -60, 0, -100), (0.35f, -150, 0, -40), (0.55f, -50, 0, -120), (0.75f, -130, 0, -70), (1f, -70, 0, -100), (1.3f, -30, 0, -85))
            .TurnPair(LOWER_ARM_RIGHT, LOWER_ARM_LEFT, (0f, 0, 0, 0), (0.25f, 40, 0, 0), (0.5f, -20, 0, 0), (0.75f, 50, 0, 0), (1f, 10, 0, 0), (1.3f, 30, 0, 0))
            .Turn(UPPER_LEG_RIGHT, (0f, 0, 0, 0), (0.25f, -30, 0, 15), (0.5f, 40, 0, -10), (0.75f, -20, 0, 20), (1f, 50, 0, 10), (1.3f, 55, 0, 12))
            .Turn(UPPER_LEG_LEFT, (0f, 0, 0, 0), (0.3f, 30, 0, -10), (0.55f, -30, 0, -20), (0.8f, 50, 0, -5), (1.05f, 40, 0, -15), (1.3f, 55, 0, -8))
            .Turn(LOWER_LEG_RIGHT, (0f, 0, 0, 0), (0.3f, -60, 0, 0), (0.6f, -10, 0, 0), (0.9f, -70, 0, 0), (1.3f, -30, 0, 0))
            .Turn(LOWER_LEG_LEFT, (0f, 0, 0, 0), (0.2f, -20, 0, 0), (0.5f, -75, 0, 0), (0.85f, -15, 0, 0), (1.3f, -40, 0, 0))
            .clip;
    }
}
