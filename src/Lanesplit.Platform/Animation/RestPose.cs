using System.Numerics;

namespace Lanesplit.Platform.Animation;

/// <summary>
/// The transforms the animated nodes had before any clip moved them, so a clip starts from the built
/// pose and parts it leaves alone do not keep another clip's pose.
/// </summary>
internal sealed class RestPose
{
    readonly Dictionary<SceneNode, (Vector3 position, Quaternion rotation, Vector3 scale)> poses = new(ReferenceEqualityComparer.Instance);

    /// <summary>Keeps the node's current transform unless it is known already.</summary>
    public void Remember(SceneNode node) => poses.TryAdd(node, (node.localPosition, node.localRotation, node.localScale));

    public void Restore()
    {
        foreach (var (node, pose) in poses)
        {
            node.localPosition = pose.position;
            node.localRotation = pose.rotation;
            node.localScale = pose.scale;
        }
    }
}
