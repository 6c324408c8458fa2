using System.Numerics;
using Lanesplit.Platform.Animation;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform;

namespace Lanesplit.Platform.Tests.Animation;

public class AnimationBindingTests : AnimationRig
{
    [Fact]
    public void PathsName_ChildrenByName_AndTheEmptyPathThePlayersOwnNode()
    {
        player.AddClip(Wave("Wave"));
        player.AddClip(new AnimationClip("Hop", 1f).Position("", new(0f, Vector3.Zero), new(1f, new Vector3(0, 0, 4))));
        player.Play("Wave");
        Run(0.5f);
        Assert.Equal(45f, MathEx.ToEuler(hand.localRotation).Y, 2);
        Assert.Equal(Quaternion.Identity, arm.localRotation);

        player.Play("Hop");
        Run(0.5f);
        Assert.Equal(2f, body.localPosition.Z, 3);
    }

    [Fact]
    public void ATrackWhosePathLeadsNowhere_IsReportedOnce_AndTheRestOfTheClipPlays()
    {
        player.AddClip(Raise("Raise").Rotation("Arm/Finger", new Keyframe<Quaternion>(0f, Quaternion.Identity)));
        player.Play("Raise");
        Run(1f);
        Assert.Equal(1, Log.Count(LogLevel.Warning, "'Arm/Finger'"));
        Assert.Equal(1f, armHeight, 3);
    }

    [Fact]
    public void PathsAreResolvedOnce_NotLookedUpAgainEachFrame()
    {
        player.AddClip(Raise("Raise"));
        player.Play("Raise");
        arm.name = "Renamed";
        var stranger = body.AddChild("Arm");
        Run(0.5f);
        Assert.Equal(0.5f, armHeight, 3);
        Assert.Equal(Vector3.Zero, stranger.localPosition);
    }

    [Fact]
    public void ACopyOfATemplate_AnimatesItsOwnNodes_WithTheTemplatesClipsAndSpeeds()
    {
        var template = SceneNode.Template("Figure");
        var templateArm = template.AddChild("Arm");
        var source = template.AddComponent<AnimationPlayer>();
        source.AddClip(Raise("Raise"));
        source.SetSpeed("Raise", 2f);
        source.defaultClip = "Raise";

        var copy = Behaviour.Instantiate(template);
        var copied = copy.GetComponent<AnimationPlayer>()!;
        copied.Play("Raise");
        Run(0.25f);
        Assert.Equal(0.5f, copy.Find("Arm")!.localPosition.Y, 3);
        Assert.Equal(Vector3.Zero, templateArm.localPosition);
        Assert.Equal("Raise", copied.defaultClip);
    }
}
