/*
 * Checks when a remembered raycast hit may stand in for a new cast. The constructor builds one
 * box, steps the engine, casts down onto the box and hands the hit to the ground under test. The
 * tests then ask about other origins, a changed box or another direction. xUnit constructs the
 * class anew for each case, so no change to the box carries over.
 */
using System.Numerics;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform;
using Lanesplit.Platform.Physics;

namespace Lanesplit.Game.Tests.Traffic;

/// <summary>The remembered ground answers only where a probe straight down would surely hit it.</summary>
public sealed class GroundUnderTests
{
    const float REACH = 20f;
    static readonly Vector3 DOWN = -Vector3.UnitY;
    readonly Engine engine = new(new EngineOptions { rethrowBehaviourErrors = true });
    readonly BoxCollider box;
    /// <summary>
    /// Must not be readonly: it is used without being assigned, so it is a struct, and Remember
    /// would then fill only a copy.
    /// </summary>
    GroundUnder ground;

    public GroundUnderTests()
    {
        var node = new SceneNode("Ground") { position = new Vector3(0f, 0f, 100f) };
        box = node.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, -0.5f, 50f);
        // With the node at z = 100 the box spans x -6..6, y -1..0 and z 100..200, so its top lies
        // at y = 0.
        box.size = new Vector3(12f, 1f, 100f);
        engine.Step(0.02f);
        Assert.True(Physics.Raycast(new Vector3(0f, 1f, 120f), DOWN, out var hit, REACH));
        ground.Remember(hit);
    }

    [Theory]
    [InlineData(0f, 1f, 120f, true)]
    [InlineData(5.9f, 1f, 199.9f, true)]
    [InlineData(0f, 1f, 200.5f, false)]
    [InlineData(0f, 1f, 99f, false)]
    [InlineData(6.5f, 1f, 150f, false)]
    [InlineData(0f, 25f, 150f, false)]
    [InlineData(0f, -0.2f, 150f, false)]
    public void It_holds_only_over_the_box_and_within_reach(float x, float y, float z, bool holds) =>
        Assert.Equal(holds, ground.Holds(new Vector3(x, y, z), DOWN, REACH));

    [Fact]
    public void A_moved_or_switched_off_box_is_probed_again()
    {
        var over = new Vector3(0f, 1f, 150f);
        box.node.position += new Vector3(0f, 0f, 800f);
        Assert.False(ground.Holds(over, DOWN, REACH));

        // The box goes back to its old place first, so that only switching it off can explain the
        // second refusal.
        box.node.position -= new Vector3(0f, 0f, 800f);
        box.enabled = false;
        Assert.False(ground.Holds(over, DOWN, REACH));
    }

    /// <summary>
    /// From one unit up this tilt shifts the landing point by only 0.1, still on the box, so the
    /// direction alone causes the refusal.
    /// </summary>
    [Fact]
    public void A_tilted_probe_is_cast_again() =>
        Assert.False(ground.Holds(new Vector3(0f, 1f, 150f), Vector3.Normalize(new Vector3(0.1f, -1f, 0f)), REACH));
}
