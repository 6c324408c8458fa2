/*
 * Tests overlap of turned and scaled boxes through the whole engine, not by calling the box test
 * directly. Each case puts a static box at the origin and a body beside it, runs one step and
 * reads from the journal whether they met. The body is needed because two static colliders never
 * pair.
 */
using System.Numerics;
using Lanesplit.Platform;

namespace Lanesplit.Platform.Tests.Physics;

public class OrientedOverlapTests : PhysicsFixture
{
    // A static box and a body, each with its own size, turn (Euler degrees) and place. Rows marked "bounds"
    // are where a test of axis-aligned bounds would answer the other way.
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector3, Vector3, bool> Cases => new()
    {
        { "bounds: diamonds side by side on the diagonal, apart", new(2, 2, 2), new(0, 45, 0), new(2, 2, 2), new(0, 45, 0), new(2, 0, 2), false },
        { "diamonds side by side on the diagonal, closer", new(2, 2, 2), new(0, 45, 0), new(2, 2, 2), new(0, 45, 0), new(1.3f, 0, 1.3f), true },
        { "bounds: square and diamond on the diagonal, apart", new(2, 2, 2), Vector3.Zero, new(2, 2, 2), new(0, 45, 0), new(2, 0, 2), false },
        { "square and diamond on the diagonal, closer", new(2, 2, 2), Vector3.Zero, new(2, 2, 2), new(0, 45, 0), new(1.6f, 0, 1.6f), true },
        { "diamond's corner in a square's face", new(2, 2, 2), Vector3.Zero, new(2, 2, 2), new(0, 45, 0), new(2.3f, 0, 0), true },
        { "bounds: long bar turned 45° reaches a box its unturned self misses", new(1, 1, 1), Vector3.Zero, new(0.2f, 1, 6), new(0, 45, 0), new(-2, 0, -2), true },
        { "long bar unturned misses", new(1, 1, 1), Vector3.Zero, new(0.2f, 1, 6), Vector3.Zero, new(-2, 0, -2), false },
        { "faces just touching", new(2, 2, 2), Vector3.Zero, new(2, 2, 2), Vector3.Zero, new(2, 0, 0), true },
        { "faces just apart", new(2, 2, 2), Vector3.Zero, new(2, 2, 2), Vector3.Zero, new(2.01f, 0, 0), false },
    };

    /// <summary>
    /// In the first row the centres are 2.83 apart along the diagonal, and each diamond reaches 1
    /// that way, so they are clear of each other. Their axis-aligned bounds reach 1.41 along x and
    /// z, which adds up to 2.83 against an offset of 2, and would overlap.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Oriented_boxes_overlap_as_they_lie(string name, Vector3 sizeA, Vector3 turnA, Vector3 sizeB, Vector3 turnB, Vector3 placeB, bool overlap)
    {
        var a = Box("a", Vector3.Zero);
        a.size = sizeA;
        a.node.eulerAngles = turnA;
        var b = Box("b", placeB, body: true);
        b.size = sizeB;
        b.node.eulerAngles = turnB;
        Listen(b.node);

        FixedSteps();

        // Only b listens, so a contact gives exactly one line and a miss none. The row's name is
        // the failure message.
        Assert.True(overlap == (Heard().Length == 1), name);
    }

    [Fact]
    public void Node_scale_stretches_the_box_and_parents_carry_it()
    {
        // The parent's scale acts on the child's offset and on its size: local z 1 becomes 3, and
        // edge 1 becomes length 3.
        var trailer = new SceneNode("trailer") { localScale = new Vector3(1, 1, 3) };
        var box = Box("load", new Vector3(0, 0, 1), parent: trailer, body: true);
        Listen(box.node);
        // The load's centre sits at z = 3 and it reaches from 1.5 to 4.5.
        Box("near", new Vector3(0, 0, 4.9f));
        // With edge 1, near begins at z = 4.4, just inside the load's end at 4.5, and far at 4.6,
        // just beyond it.
        Box("far", new Vector3(0, 0, 5.1f));

        FixedSteps();

        Assert.Equal(new[] { "load.CollisionEnter(near)" }, Heard());
    }
}
