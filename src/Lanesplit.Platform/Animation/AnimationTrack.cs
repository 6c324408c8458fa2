namespace Lanesplit.Platform.Animation;

/// <summary>
/// The keyframes of one transform channel of the node at <see cref="path"/> (child names from the
/// player's node down, "a/b"; empty for the player's own node). Before the first key and after the
/// last the track holds that key's value; between two keys it blends them.
/// </summary>
public sealed class AnimationTrack<T> where T : struct
{
    readonly Keyframe<T>[] keys;
    readonly Func<T, T, float, T> blend;

    public string path { get; }
    public ReadOnlySpan<Keyframe<T>> Keys => keys;

    internal AnimationTrack(string path, Keyframe<T>[] keys, Func<T, T, float, T> blend)
    {
        if (keys.Length == 0) throw new ArgumentException($"Track '{path}' has no keyframes.", nameof(keys));
        for (int i = 1; i < keys.Length; i++)
            if (!(keys[i].time > keys[i - 1].time)) throw new ArgumentException($"Track '{path}': keyframe times must rise.", nameof(keys));
        this.path = path;
        this.keys = (Keyframe<T>[])keys.Clone();
        this.blend = blend;
    }

    public T Sample(float time)
    {
        if (time <= keys[0].time) return keys[0].value;
        int last = keys.Length - 1;
        if (time >= keys[last].time) return keys[last].value;
        int next = FirstKeyAfter(time);
        var a = keys[next - 1];
        var b = keys[next];
        return blend(a.value, b.value, (time - a.time) / (b.time - a.time));
    }

    // The time lies strictly inside the keys, so the answer is in 1..last.
    int FirstKeyAfter(float time)
    {
        int lo = 1, hi = keys.Length - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].time > time) hi = mid;
            else lo = mid + 1;
        }
        return lo;
    }
}
