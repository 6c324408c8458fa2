using System.Numerics;
using Lanesplit.Game.Combat;
using Lanesplit.Platform.Animation;
using Lanesplit.Platform.Core;

namespace Lanesplit.Game.Content.Animations;

/// <summary>
/// A rival rider's fall, for the rider as one piece: lifted off the seat, it rolls off the bike's right
/// side and lands flat on the road beside it, where the last pose holds.
/// </summary>
public static class RivalClips
{
    public static AnimationClip Die() => new AnimationClip(PlayENemyAnim.DIE, 0.9f, WrapMode.ClampForever)
        .Position("",
            new Keyframe<Vector3>(0f, Vector3.Zero),
            new Keyframe<Vector3>(0.25f, new Vector3(0.25f, 0.45f, -0.1f)),
            new Keyframe<Vector3>(0.6f, new Vector3(0.6f, 0.2f, -0.4f)),
            new Keyframe<Vector3>(0.9f, new Vector3(0.7f, 0.05f, -0.5f)))
        .Rotation("",
            new Keyframe<Quaternion>(0f, Quaternion.Identity),
            new Keyframe<Quaternion>(0.25f, MathEx.Euler(-10f, 10f, -25f)),
            new Keyframe<Quaternion>(0.6f, MathEx.Euler(-15f, 25f, -65f)),
            new Keyframe<Quaternion>(0.9f, MathEx.Euler(-10f, 30f, -84f)));
}
