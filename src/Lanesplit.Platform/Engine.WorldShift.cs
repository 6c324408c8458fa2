using System.Numerics;

namespace Lanesplit.Platform;

/// <summary>
/// A component that remembers world positions of its own (a start point, particles in flight) and moves
/// them along when the whole world is shifted.
/// </summary>
public interface IWorldShiftListener
{
    void OnWorldShift(Vector3 offset);
}

// Keeping the world near its origin: far out, float steps grow coarse. A shift moves every root of the
// running scene (not the kept ones: managers and screens) by the same offset at the end of a frame, with
// the physics' last poses, so nothing reads it as motion; live listeners move what they remember.
public sealed partial class Engine
{
    Vector3 pendingShift;

    /// <summary>Shifts the scene's world by <paramref name="offset"/> once this frame's steps are done.</summary>
    public void ShiftWorld(Vector3 offset) => pendingShift += offset;

    void ApplyWorldShift()
    {
        if (pendingShift == Vector3.Zero) return;
        var offset = pendingShift;
        pendingShift = Vector3.Zero;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.keptAcrossLoads) continue;
            root.localPosition += offset;
        }
        physics.ShiftHistory(offset);
        for (int i = 0; i < roots.Count; i++)
            if (!roots[i].keptAcrossLoads) TellShift(roots[i], offset);
    }

    static void TellShift(SceneNode node, Vector3 offset)
    {
        var components = node.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IWorldShiftListener listener and Component { isDestroyed: false }) listener.OnWorldShift(offset);
        for (int i = 0; i < node.children.Count; i++) TellShift(node.children[i], offset);
    }
}
