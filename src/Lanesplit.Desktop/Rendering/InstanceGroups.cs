using System.Numerics;
using Lanesplit.Platform.Rendering;
using Raylib_cs;
using Material = Lanesplit.Platform.Rendering.Material;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// The renderers of one frame grouped by mesh and material, with their model matrices: an opaque group
/// of two or more goes out as one instanced draw when its nearest member's turn comes, so traffic made of
/// a few shared models costs a few draw calls, not one per wheel and body. Groups are kept between frames
/// (a steady scene allocates nothing) and forgotten once unused for <see cref="GpuCache{TData, TResource}.UNUSED_FRAMES"/> frames.
/// </summary>
sealed class InstanceGroups
{
    /// <summary>What a renderer's turn in the draw order calls for.</summary>
    public enum Turn { Alone, Batch, Drawn }

    sealed class Group
    {
        // In raylib's layout (transposed), ready for the instance buffer.
        public Matrix4x4[] transforms = new Matrix4x4[4];
        public int count, frame;
        public bool drawn, lamps;
    }

    readonly Dictionary<(MeshData, Material), Group> groups = new();
    readonly List<(MeshData, Material)> unused = new();
    int frame;

    /// <summary>How many groups are kept, used this frame or not.</summary>
    public int kept => groups.Count;

    public void BeginFrame(int frameNumber) => frame = frameNumber;

    /// <summary>Counts a renderer about to be drawn this frame into its group; <paramref name="lamps"/>: point lights reach it.</summary>
    public void Add(MeshRenderer renderer, in Matrix4x4 world, bool lamps)
    {
        var key = (renderer.mesh!, renderer.sharedMaterial);
        if (!groups.TryGetValue(key, out var group)) groups[key] = group = new Group();
        if (group.frame != frame)
        {
            group.frame = frame;
            group.count = 0;
            group.drawn = group.lamps = false;
        }
        group.lamps |= lamps;
        if (group.count == group.transforms.Length) Array.Resize(ref group.transforms, group.count * 2);
        group.transforms[group.count++] = Matrix4x4.Transpose(world);
    }

    /// <summary>Alone: draw it by itself. Batch: draw its group now (<see cref="Take"/>). Drawn: its group went out already.</summary>
    public Turn TurnOf(MeshRenderer renderer)
    {
        var group = GroupOf(renderer);
        if (group.count < 2) return Turn.Alone;
        return group.drawn ? Turn.Drawn : Turn.Batch;
    }

    /// <summary>The model matrices of the renderer's group, which then counts as drawn, and whether point lights reach any of them.</summary>
    public ReadOnlySpan<Matrix4x4> Take(MeshRenderer renderer, out bool lamps)
    {
        var group = GroupOf(renderer);
        group.drawn = true;
        lamps = group.lamps;
        return group.transforms.AsSpan(0, group.count);
    }

    Group GroupOf(MeshRenderer renderer) => groups[(renderer.mesh!, renderer.sharedMaterial)];

    public void Sweep()
    {
        foreach (var (key, group) in groups)
            if (frame - group.frame > GpuCache<MeshData, Mesh>.UNUSED_FRAMES) unused.Add(key);
        foreach (var key in unused) groups.Remove(key);
        unused.Clear();
    }
}
