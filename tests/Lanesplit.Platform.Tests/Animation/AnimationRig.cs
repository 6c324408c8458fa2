using System.Numerics;
using Lanesplit.Platform.Animation;
using Lanesplit.Platform.Core;
using Lanesplit.Platform;

namespace Lanesplit.Platform.Tests.Animation;

/// <summary>A running engine with a figure "Body" → "Arm" → "Hand" and an animation player on "Body".</summary>
public abstract class AnimationRig
{
    protected const float FRAME = 0.05f;
    protected readonly Lanesplit.Platform.Engine engine = new(new EngineOptions { rethrowBehaviourErrors = true });
    protected readonly SceneNode body;
    protected readonly SceneNode arm;
    protected readonly SceneNode hand;
    protected readonly AnimationPlayer player;

    protected AnimationRig()
    {
        body = new SceneNode("Body");
        arm = body.AddChild("Arm");
        hand = arm.AddChild("Hand");
        player = body.AddComponent<AnimationPlayer>();
    }

    /// <summary>The arm rises steadily from height 0 to height 1 over the clip's length.</summary>
    protected static AnimationClip Raise(string name, float length = 1f, WrapMode wrapMode = WrapMode.Once) =>
        new AnimationClip(name, length, wrapMode).Position("Arm", new(0f, Vector3.Zero), new(length, Vector3.UnitY));

    /// <summary>The hand turns from straight to a quarter turn right over one second.</summary>
    protected static AnimationClip Wave(string name) =>
        new AnimationClip(name, 1f).Rotation("Arm/Hand", new(0f, Quaternion.Identity), new(1f, MathEx.Euler(0, 90, 0)));

    protected float armHeight => arm.localPosition.Y;

    /// <summary>Steps frames of <see cref="FRAME"/> seconds until <paramref name="seconds"/> of game time have passed.</summary>
    protected void Run(float seconds)
    {
        for (float left = seconds; left > 1e-4f; left -= FRAME) engine.Step(MathF.Min(FRAME, left));
    }
}
