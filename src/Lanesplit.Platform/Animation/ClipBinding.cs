using Lanesplit.Platform.Diagnostics;
namespace Lanesplit.Platform.Animation;

/// <summary>
/// A clip's tracks resolved to the nodes below one player, once, so applying a pose is a walk over arrays.
/// A track whose path leads nowhere is reported when resolved and then skipped.
/// </summary>
internal sealed class ClipBinding
{
    readonly AnimationClip clip;
    readonly SceneNode?[] positions;
    readonly SceneNode?[] rotations;
    readonly SceneNode?[] scales;

    public ClipBinding(AnimationClip clip, SceneNode root, RestPose rest)
    {
        this.clip = clip;
        positions = Resolve(clip.positionTracks, root, rest);
        rotations = Resolve(clip.rotationTracks, root, rest);
        scales = Resolve(clip.scaleTracks, root, rest);
    }

    SceneNode?[] Resolve<T>(IReadOnlyList<AnimationTrack<T>> tracks, SceneNode root, RestPose rest) where T : struct
    {
        var nodes = new SceneNode?[tracks.Count];
        for (int i = 0; i < nodes.Length; i++)
        {
            string path = tracks[i].path;
            var target = path.Length == 0 ? root : root.Find(path);
            if (target == null) Log.Warning($"AnimationPlayer on '{root.name}': clip '{clip.name}' animates '{path}', which is not below it.");
            else rest.Remember(target);
            nodes[i] = target;
        }
        return nodes;
    }

    /// <summary>Sets every bound node to the clip's pose at <paramref name="time"/> seconds into the clip.</summary>
    public void Apply(float time)
    {
        for (int i = 0; i < positions.Length; i++)
            if (positions[i] is { } n) n.localPosition = clip.positionTracks[i].Sample(time);
        for (int i = 0; i < rotations.Length; i++)
            if (rotations[i] is { } n) n.localRotation = clip.rotationTracks[i].Sample(time);
        for (int i = 0; i < scales.Length; i++)
            if (scales[i] is { } n) n.localScale = clip.scaleTracks[i].Sample(time);
    }
}
