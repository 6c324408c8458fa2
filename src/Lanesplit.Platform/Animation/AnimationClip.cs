using System.Numerics;

namespace Lanesplit.Platform.Animation;

/// <summary>
/// A named, keyframed motion of child transforms: position and scale blend linearly, rotation by slerp.
/// A clip is data; one clip may be shared by many players, each with its own playback state.
/// </summary>
public sealed class AnimationClip
{
    readonly List<AnimationTrack<Vector3>> positions = new();
    readonly List<AnimationTrack<Quaternion>> rotations = new();
    readonly List<AnimationTrack<Vector3>> scales = new();

    public string name { get; }
    /// <summary>Seconds at playback speed 1.</summary>
    public float length { get; }
    public WrapMode wrapMode { get; }

    public IReadOnlyList<AnimationTrack<Vector3>> positionTracks => positions;
    public IReadOnlyList<AnimationTrack<Quaternion>> rotationTracks => rotations;
    public IReadOnlyList<AnimationTrack<Vector3>> scaleTracks => scales;

    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once)
    {
        if (!(length > 0f) || !float.IsFinite(length)) throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a length above 0.");
        this.name = name;
        this.length = length;
        this.wrapMode = wrapMode;
    }

    public AnimationClip Position(string path, params Keyframe<Vector3>[] keys)
    {
        positions.Add(new AnimationTrack<Vector3>(path, keys, Vector3.Lerp));
        return this;
    }

    public AnimationClip Rotation(string path, params Keyframe<Quaternion>[] keys)
    {
        rotations.Add(new AnimationTrack<Quaternion>(path, keys, Quaternion.Slerp));
        return this;
    }

    public AnimationClip Scale(string path, params Keyframe<Vector3>[] keys)
    {
        scales.Add(new AnimationTrack<Vector3>(path, keys, Vector3.Lerp));
        return this;
    }

    /// <summary>The point of the clip shown after <paramref name="played"/> seconds of clip time.</summary>
    public float LocalTime(float played) => wrapMode == WrapMode.Loop ? played % length : MathF.Min(played, length);
}
