using System.Numerics;
using Lanesplit.Platform.Nodes;

namespace Lanesplit.Platform.Physics;

/// <summary>A box of <see cref="size"/> around <see cref="center"/>, both in the node's space (its scale applies).</summary>
public sealed class BoxCollider : Collider
{
    Vector3 _center;
    Vector3 _size = Vector3.One;

    // The transform version the cached box was made at; most colliders do not move between steps and queries.
    [NotCloned] int boxVersion;
    [NotCloned] bool hasBox;

    public Vector3 center
    {
        get => _center;
        set { _center = value; BoxChanged(); }
    }

    public Vector3 size
    {
        get => _size;
        set { _size = value; BoxChanged(); }
    }

    void BoxChanged()
    {
        hasBox = false;
        MarkMoved();
    }

    internal override void RefreshBox()
    {
        int version = node.transformVersion;
        if (hasBox && version == boxVersion) return;
        box = OrientedBox.FromLocal(node.worldMatrix, _center, _size);
        boxVersion = version;
        hasBox = true;
    }
}
