/*
 * Each frame moves the current clip's time on by its speed, then poses the nodes, passes the
 * overrun to queued clips or settles the ended one. Asked, queued and default clips all start
 * through Begin, and current is -1 while none plays. Setting bindings to null makes the next use
 * rebuild them along with defaultIndex.
 */
using Lanesplit.Platform.Nodes;
namespace Lanesplit.Platform.Animation;

// Advancing the playing clip and posing the nodes. Paths are resolved to nodes on first need and again
// only when the clips change, never per frame.
public sealed partial class AnimationPlayer
{
    [NotCloned] ClipBinding[]? bindings;
    [NotCloned] readonly RestPose rest = new();
    [NotCloned] int defaultIndex = -1;
    [NotCloned] float played;

    protected internal override void Update()
    {
        if (current < 0) StartDefault();
        if (current >= 0) Advance(Time.deltaTime);
    }

    void StartDefault()
    {
        // Binding comes first because it refreshes defaultIndex, which is stale after a clip
        // change.
        Bindings();
        if (!stopped && defaultIndex >= 0) Begin(defaultIndex, asked: false, 0f);
    }

    void Begin(int index, bool asked, float at)
    {
        Bindings();
        rest.Restore();
        current = index;
        currentIsDefault = !asked;
        played = at;
        Show();
    }

    void Advance(float deltaTime)
    {
        played += deltaTime * speeds[current];
        while (played >= clips[current].length && queue.Count > 0) FollowOn();
        if (played >= clips[current].length) ReachEnd();
        else Show();
    }

    // The queued clip starts where the finished one's time ran over.
    void FollowOn()
    {
        float speed = speeds[current];
        // Converted to game seconds, since speeds differ: 0.5 over at speed 2 is 0.25 s, so a clip
        // at speed 0.5 starts at 0.125. Speed 0 must not divide.
        float over = speed > 0f ? (played - clips[current].length) / speed : 0f;
        int next = queue.Dequeue();
        Begin(next, asked: true, over * speeds[next]);
    }

    void ReachEnd()
    {
        var clip = clips[current];
        // The default clip wraps whatever its own mode: 2.3 in a length of 2 becomes 0.3.
        if (currentIsDefault || clip.wrapMode == WrapMode.Loop) played %= clip.length;
        else played = clip.length;
        Show();
        if (!currentIsDefault && clip.wrapMode == WrapMode.Once)
        {
            current = -1;
            StartDefault();
        }
    }

    void Show() => Bindings()[current].Apply(clips[current].LocalTime(played));

    ClipBinding[] Bindings() => bindings ?? Bind();

    ClipBinding[] Bind()
    {
        var all = new ClipBinding[clips.Count];
        for (int i = 0; i < all.Length; i++) all[i] = new ClipBinding(clips[i], node, rest);
        defaultIndex = _defaultClip == null ? -1 : Known(_defaultClip, "loop by default");
        bindings = all;
        return all;
    }
}
