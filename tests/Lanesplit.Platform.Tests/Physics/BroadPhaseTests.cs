/*
 * Checks the contact pairs of the physics world against a brute-force answer. Sixty turned boxes
 * drift and jump for 100 steps, and after each step the set every Touching listener has built from
 * its enter and exit calls is compared with what Overlapping finds by testing the box against all
 * the others. The listener also asserts in its own callbacks, so a call out of sequence fails too.
 */
using System.Numerics;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Platform.Tests.Physics;

public class BroadPhaseTests : PhysicsFixture
{
    /// <summary>
    /// Keeps the set of colliders its node is touching, from the enter and exit calls it hears, and those
    /// entered in the last step: a pair that met along the step's motion may not overlap any more.
    /// </summary>
    sealed class Touching : Behaviour, ICollisionEnter, ICollisionExit, ICollisionStay
    {
        public readonly HashSet<Collider> others = new();
        public readonly HashSet<Collider> entered = new();
        public void OnCollisionEnter(Collision collision)
        {
            // Add returns false for a collider already held, so a second enter without an exit
            // between fails here.
            Assert.True(others.Add(collision.collider));
            entered.Add(collision.collider);
        }
        public void OnCollisionExit(Collision collision) => Assert.True(others.Remove(collision.collider));
        public void OnCollisionStay(Collision collision) => Assert.Contains(collision.collider, others);
    }

    [Fact]
    public void Every_overlapping_pair_is_found_whatever_the_order_of_creation_and_movement()
    {
        // The fixed seed repeats the same layout and moves on each run, so a failure can be
        // reproduced.
        var random = new Random(3);
        float R(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        var boxes = new List<BoxCollider>();
        for (int i = 0; i < 60; i++)
        {
            // Indices divisible by 3 stay static: 20 of the 60 boxes have no body.
            var box = Box($"b{i}", new Vector3(R(-6, 6), 0, R(0, 200)), body: i % 3 != 0);
            box.size = new Vector3(R(0.5f, 3f), 1, R(0.5f, 12f));
            box.node.eulerAngles = new Vector3(0, R(-30, 30), 0);
            box.node.AddComponent<Touching>();
            boxes.Add(box);
        }

        for (int step = 0; step < 100; step++)
        {
            foreach (var box in boxes)
            {
                // Most drift a little; now and then one jumps far along the road, as recycled segments do.
                var p = box.node.position + new Vector3(R(-0.3f, 0.3f), 0, R(-2, 2));
                if (random.Next(40) == 0) p.Z = R(0, 200);
                box.node.position = p;
            }
            // Cleared after the moves and before the step, so entered holds only the pairs met in
            // the step being checked.
            foreach (var box in boxes) box.node.GetComponent<Touching>()!.entered.Clear();
            FixedSteps();
            foreach (var box in boxes)
            {
                var touching = box.node.GetComponent<Touching>()!;
                var overlapping = Overlapping(box, boxes);
                Assert.Empty(overlapping.Except(touching.others).Select(c => c.node.name));
                // The reverse check: a pair held without overlap must have entered in this very
                // step, since an older one should have exited.
                Assert.Empty(touching.others.Except(overlapping).Except(touching.entered).Select(c => c.node.name));
            }
        }
    }

    static List<Collider> Overlapping(BoxCollider box, List<BoxCollider> all)
    {
        var expected = new List<Collider>();
        var mine = WorldBox(box);
        foreach (var other in all)
        {
            // Two colliders without a body never pair, so expecting them would make the first
            // check fail.
            if (other == box || (box.attachedRigidbody == null && other.attachedRigidbody == null)) continue;
            if (mine.Overlaps(WorldBox(other))) expected.Add(other);
        }
        return expected;
    }

    static OrientedBox WorldBox(BoxCollider c) => OrientedBox.FromLocal(c.node.worldMatrix, c.center, c.size);
}
