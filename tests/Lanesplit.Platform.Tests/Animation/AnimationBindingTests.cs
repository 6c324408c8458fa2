/*
 * Checks how a clip's tracks find the nodes they move. The tests add clips to a player, start one,
 * step the engine and read the nodes' local poses. A path is a chain of child names that starts
 * below the player's own node, and it is bound by the time Play returns.
 */
using System.Numerics;
using Lanesplit.Platform.Animation;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform;

namespace Lanesplit.Platform.Tests.Animation;

public class AnimationBindingTests : AnimationRig
{
    [Fact]
    public void Paths_name_children_by_name_and_the_empty_path_the_players_own_node()
    {
        player.AddClip(Wave("Wave"));
        player.AddClip(new AnimationClip("Hop", 1f).Position("", new(0f, Vector3.Zero), new(1f, new Vector3(0, 0, 4))));
        player.Play("Wave");
        Run(0.5f);
        Assert.Equal(45f, MathEx.ToEuler(hand.localRotation).Y, 2);
        Assert.Equal(Quaternion.Identity, arm.localRotation);

        player.Play("Hop");
        Run(0.5f);
        // The empty path moves the body itself: halfway from z 0 to z 4 is 2.
        Assert.Equal(2f, body.localPosition.Z, 3);
    }

    [Fact]
    public void A_track_whose_path_leads_nowhere_is_reported_once_and_the_rest_of_the_clip_plays()
    {
        player.AddClip(Raise("Raise").Rotation("Arm/Finger", new Keyframe<Quaternion>(0f, Quaternion.Identity)));
        player.Play("Raise");
        Run(1f);
        // One second is twenty frames, so a warning logged per frame would be counted twenty
        // times.
        Assert.Equal(1, Log.Count(LogLevel.Warning, "'Arm/Finger'"));
        Assert.Equal(1f, armHeight, 3);
    }

    [Fact]
    public void Paths_are_resolved_once_not_looked_up_again_each_frame()
    {
        player.AddClip(Raise("Raise"));
        player.Play("Raise");
        // Play has already bound the arm; a lookup in each frame would now find the stranger and
        // move that instead.
        arm.name = "Renamed";
        var stranger = body.AddChild("Arm");
        Run(0.5f);
        Assert.Equal(0.5f, armHeight, 3);
        Assert.Equal(Vector3.Zero, stranger.localPosition);
    }

    [Fact]
    public void A_copy_of_a_template_animates_its_own_nodes_with_the_templates_clips_and_speeds()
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
        // A quarter second at the copied speed of 2 is half a second of clip.
        Assert.Equal(0.5f, copy.Find("Arm")!.localPosition.Y, 3);
        Assert.Equal(Vector3.Zero, templateArm.localPosition);
        Assert.Equal("Raise", copied.defaultClip);
    }
}
