using System.Numerics;
using Lanesplit.Platform.Physics;

namespace Lanesplit.Platform.Tests.Physics;

/// <summary>The narrow phase on its own, without the bounds test that the world runs before it.</summary>
public class OrientedBoxTests
{
    static OrientedBox BoxAt(Vector3 position, Quaternion turn, Vector3 size) =>
        OrientedBox.FromLocal(Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(position), Vector3.Zero, size);

    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(1.3f, true)]
    public void Crossed_bars_edge_on_edge_are_separated_only_by_the_cross_of_their_edges(float height, bool overlap)
    {
        // A bar along x stood on its edge, and one along z above it, also on its edge: no face axis of
        // either separates them, only x × z does.
        var lower = BoxAt(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4), new Vector3(6, 1, 1));
        var upper = BoxAt(new Vector3(0, height, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4), new Vector3(1, 1, 6));
        Assert.Equal(overlap, lower.Overlaps(upper));
        Assert.Equal(overlap, upper.Overlaps(lower));
    }

    [Fact]
    public void Overlaps_agrees_with_an_edge_by_edge_reference_on_random_boxes()
    {
        var random = new Random(7);
        int overlapping = 0, compared = 0;
        for (int i = 0; i < 3000; i++)
        {
            var (a, b) = (RandomBox(random), RandomBox(random));
            bool grown = Reference.Overlap(a.pos, a.turn, a.size + new Vector3(2e-3f), b.pos, b.turn, b.size + new Vector3(2e-3f));
            bool shrunk = Reference.Overlap(a.pos, a.turn, a.size - new Vector3(2e-3f), b.pos, b.turn, b.size - new Vector3(2e-3f));
            if (grown != shrunk) continue; // too close to touching to call
            compared++;
            if (grown) overlapping++;
            Assert.Equal(grown, BoxAt(a.pos, a.turn, a.size).Overlaps(BoxAt(b.pos, b.turn, b.size)));
        }
        Assert.InRange(overlapping, compared / 5, compared * 4 / 5); // both answers are well represented
    }

    static (Vector3 pos, Quaternion turn, Vector3 size) RandomBox(Random random)
    {
        float R(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        var axis = Vector3.Normalize(new Vector3(R(-1, 1), R(-1, 1), R(-1, 1)) + new Vector3(1e-3f));
        return (new Vector3(R(-2.5f, 2.5f), R(-2.5f, 2.5f), R(-2.5f, 2.5f)),
            Quaternion.CreateFromAxisAngle(axis, R(0, MathF.Tau)),
            new Vector3(R(0.2f, 4f), R(0.2f, 4f), R(0.2f, 4f)));
    }

    /// <summary>
    /// Two boxes meet exactly when an edge of one runs through the other (a corner inside counts: its
    /// edges start there). Slow, but independent of the separating-axis test.
    /// </summary>
    static class Reference
    {
        public static bool Overlap(Vector3 pa, Quaternion ta, Vector3 sa, Vector3 pb, Quaternion tb, Vector3 sb) =>
            AnyEdgeMeets(pa, ta, sa, pb, tb, sb) || AnyEdgeMeets(pb, tb, sb, pa, ta, sa);

        static bool AnyEdgeMeets(Vector3 pa, Quaternion ta, Vector3 sa, Vector3 pb, Quaternion tb, Vector3 sb)
        {
            var inverse = Quaternion.Inverse(tb);
            Vector3 Corner(int bits) => Vector3.Transform(Vector3.Transform(
                new Vector3((bits & 1) - 0.5f, (bits >> 1 & 1) - 0.5f, (bits >> 2 & 1) - 0.5f) * sa, ta) + pa - pb, inverse);
            for (int c = 0; c < 8; c++)
            for (int axis = 1; axis < 8; axis <<= 1)
                if ((c & axis) == 0 && SegmentMeetsBox(Corner(c), Corner(c | axis), sb * 0.5f)) return true;
            return false;
        }

        // Clips the segment p→q to the axis-aligned box of half size h around the origin.
        static bool SegmentMeetsBox(Vector3 p, Vector3 q, Vector3 h)
        {
            float lo = 0f, hi = 1f;
            for (int k = 0; k < 3; k++)
            {
                float start = k == 0 ? p.X : k == 1 ? p.Y : p.Z;
                float delta = (k == 0 ? q.X : k == 1 ? q.Y : q.Z) - start;
                float half = k == 0 ? h.X : k == 1 ? h.Y : h.Z;
                if (MathF.Abs(delta) < 1e-9f)
                {
                    if (MathF.Abs(start) > half) return false;
                    continue;
                }
                float t1 = (-half - start) / delta, t2 = (half - start) / delta;
                lo = MathF.Max(lo, MathF.Min(t1, t2));
                hi = MathF.Min(hi, MathF.Max(t1, t2));
                if (lo > hi) return false;
            }
            return true;
        }
    }
}
