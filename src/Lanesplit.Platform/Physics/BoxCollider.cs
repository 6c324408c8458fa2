using System.Numerics;
using System.Runtime.InteropServices;

namespace Lanesplit.Platform;

/// <summary>A box of <see cref="size"/> around <see cref="center"/>, both in the node's space (its scale applies).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.One;

    // What the cached box was made from; most colliders do not move between steps and queries.
    [NotCloned] Matrix4x4 boxMatrix;
    [NotCloned] Vector3 boxCenter, boxSize;
    [NotCloned] bool hasBox;

    internal override void RefreshBox()
    {
        var m = node.worldMatrix;
        if (hasBox && center == boxCenter && size == boxSize && SameBits(m, boxMatrix)) return;
        box = OrientedBox.FromLocal(m, center, size);
        boxMatrix = m;
        boxCenter = center;
        boxSize = size;
        hasBox = true;
    }

    // A byte compare is several times cheaper than Matrix4x4's ==, and every collider asks at every step.
    static bool SameBits(in Matrix4x4 a, in Matrix4x4 b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in b)));
}
