using System.Numerics;

namespace Lanesplit.Platform;

/// <summary>A box of <see cref="size"/> around <see cref="center"/>, both in the node's space (its scale applies).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.One;

    // What the cached box was made from; most colliders do not move between steps and queries.
    [NotCloned] int boxVersion;
    [NotCloned] Vector3 boxCenter, boxSize;
    [NotCloned] bool hasBox;

    internal override void RefreshBox()
    {
        int version = node.transformVersion;
        if (hasBox && version == boxVersion && center == boxCenter && size == boxSize) return;
        var m = node.worldMatrix;
        box = OrientedBox.FromLocal(m, center, size);
        boxVersion = version;
        boxCenter = center;
        boxSize = size;
        hasBox = true;
    }
}
