/*
 * Checks LimbSolver.Joint, which finds the middle joint of a two-bone limb from its root, target,
 * bone lengths and a bend hint. The tests cover targets within reach, the side the joint bends to,
 * and a target too far away.
 */
using System.Numerics;
using Lanesplit.Game.Content.Models.Rider;

namespace Lanesplit.Game.Tests.Content.Models;

public class LimbSolverTests
{
    /// <summary>
    /// All targets are within reach: the second is about 0.640 away with 0.65 of bone. In the third
    /// the hint points straight along the limb and so gives no side to bend to, yet the lengths
    /// must still hold.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, float> Reaches => new()
    {
        { Vector3.Zero, new Vector3(0, -0.8f, 0.2f), 0.45f, 0.45f },
        { new Vector3(1, 1, 1), new Vector3(1.3f, 0.6f, 1.4f), 0.3f, 0.35f },
        { Vector3.Zero, new Vector3(0, 0, 0.1f), 0.3f, 0.3f },
    };

    [Theory]
    [MemberData(nameof(Reaches))]
    public void The_joint_keeps_both_bone_lengths(Vector3 root, Vector3 target, float upper, float lower)
    {
        var joint = LimbSolver.Joint(root, target, upper, lower, Vector3.UnitZ);
        Assert.Equal(upper, Vector3.Distance(root, joint), 3);
        Assert.Equal(lower, Vector3.Distance(joint, target), 3);
    }

    [Fact]
    public void The_joint_bends_towards_the_hint()
    {
        var forward = LimbSolver.Joint(Vector3.Zero, new Vector3(0, -0.6f, 0), 0.4f, 0.4f, Vector3.UnitZ);
        var back = LimbSolver.Joint(Vector3.Zero, new Vector3(0, -0.6f, 0), 0.4f, 0.4f, -Vector3.UnitZ);
        Assert.True(forward.Z > 0.1f && back.Z < -0.1f);
    }

    [Fact]
    public void A_target_out_of_reach_straightens_the_limb_towards_it()
    {
        // The target is 5 away with only 0.8 of bone, so the joint lies one upper bone, 0.4, along
        // the line, with almost no bend towards the hint.
        var joint = LimbSolver.Joint(Vector3.Zero, new Vector3(0, 0, 5f), 0.4f, 0.4f, Vector3.UnitY);
        Assert.Equal(0.4f, joint.Z, 2);
        Assert.InRange(joint.Y, -0.02f, 0.02f);
    }
}
