using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Nodes;
namespace Lanesplit.Platform.Animation;

/// <summary>
/// Plays named clips on the nodes below its own: play one, queue others after it, stop, ask what plays,
/// and set a playback speed per clip. Clips advance in Update on game time, so a pause freezes them.
/// Playing the clip that is already playing carries on without rewinding. A default clip, when set,
/// loops whenever nothing was asked for and does not count as playing. An unknown clip name is logged
/// and changes nothing.
/// </summary>
public sealed partial class AnimationPlayer : Behaviour
{
    readonly List<AnimationClip> clips = new();
    readonly List<float> speeds = new();
    string? _defaultClip;

    [NotCloned] readonly Queue<int> queue = new();
    [NotCloned] int current = -1;
    [NotCloned] bool currentIsDefault;
    [NotCloned] bool stopped;

    /// <summary>Looped while no clip was asked for (until <see cref="Stop"/>): the resting motion.</summary>
    public string? defaultClip
    {
        get => _defaultClip;
        set
        {
            _defaultClip = value;
            bindings = null;
        }
    }

    /// <summary>A clip asked for is playing (the default clip does not count).</summary>
    public bool isPlaying => current >= 0 && !currentIsDefault;

    public bool IsPlaying(string name) => isPlaying && clips[current].name == name;

    /// <summary>Adds a clip at speed 1; one with the same name as a known clip takes its place.</summary>
    public void AddClip(AnimationClip clip)
    {
        int index = IndexOf(clip.name);
        if (index >= 0) clips[index] = clip;
        else
        {
            clips.Add(clip);
            speeds.Add(1f);
        }
        bindings = null;
    }

    /// <summary>The clip of that name, or null.</summary>
    public AnimationClip? GetClip(string name)
    {
        int index = IndexOf(name);
        return index < 0 ? null : clips[index];
    }

    /// <summary>Seconds the clip lasts at speed 1; 0 for an unknown name.</summary>
    public float GetClipLength(string name)
    {
        int index = Known(name, "measure");
        return index < 0 ? 0f : clips[index].length;
    }

    /// <summary>How fast the clip plays from now on (1 = as keyed, 0 = frozen); a negative or non-finite speed is refused.</summary>
    public void SetSpeed(string name, float speed)
    {
        int index = Known(name, "set the speed of");
        if (index < 0) return;
        if (!float.IsFinite(speed) || speed < 0f)
        {
            Log.Warning($"AnimationPlayer on '{node.name}': speed {speed} for '{name}' ignored.");
            return;
        }
        speeds[index] = speed;
    }

    /// <summary>Plays the clip from its start, dropping whatever was queued.</summary>
    public void Play(string name)
    {
        int index = Known(name, "play");
        if (index < 0) return;
        stopped = false;
        queue.Clear();
        if (isPlaying && index == current) return;
        Begin(index, asked: true, 0f);
    }

    /// <summary>Plays the clip once the current one and those queued before it reach their end; at once if nothing plays.</summary>
    public void PlayQueued(string name)
    {
        int index = Known(name, "queue");
        if (index < 0) return;
        if (isPlaying) queue.Enqueue(index);
        else Play(name);
    }

    /// <summary>Stops the clip, the queue and the default clip until the next play; the pose stays as it is.</summary>
    public void Stop()
    {
        current = -1;
        currentIsDefault = false;
        queue.Clear();
        stopped = true;
    }

    int IndexOf(string name)
    {
        for (int i = 0; i < clips.Count; i++)
            if (clips[i].name == name) return i;
        return -1;
    }

    int Known(string name, string what)
    {
        int index = IndexOf(name);
        if (index < 0) Log.Warning($"AnimationPlayer on '{node.name}': no clip named '{name}' to {what}.");
        return index;
    }
}
