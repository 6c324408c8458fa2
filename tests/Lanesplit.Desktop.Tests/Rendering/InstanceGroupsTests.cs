/*
 * Checks how InstanceGroups collects a frame's renderers and decides the turn on which each is
 * drawn. A frame runs in a fixed order: BeginFrame, then Add for every renderer, and only then
 * TurnOf and Take, because a group's size is known only when all are in. Looks are written as two
 * letters, one for the mesh and one for the material, and equal letters yield the very same
 * object. Groups outlive their frame until Sweep finds them unused for long enough.
 */
using System.Numerics;
using Lanesplit.Desktop.Rendering;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;
using Turn = Lanesplit.Desktop.Rendering.InstanceGroups.Turn;

namespace Lanesplit.Desktop.Tests.Rendering;

/// <summary>
/// Renderers sharing a mesh and a material go out as one instanced draw, at the turn of the first of them
/// in the draw order; anything else, and a group of one, is drawn by itself.
/// </summary>
public sealed class InstanceGroupsTests
{
    readonly Engine engine = new(new EngineOptions { rethrowBehaviourErrors = true });
    readonly InstanceGroups groups = new();
    /// <summary>
    /// Kept for the whole test, so "Aa" in a later frame is the same mesh and material and meets
    /// the same group again.
    /// </summary>
    readonly Dictionary<char, MeshData> meshes = new();
    readonly Dictionary<char, Material> materials = new();

    /// <summary>A renderer at x = <paramref name="x"/> whose mesh and material are named by the two letters ("Ab").</summary>
    MeshRenderer Renderer(string look, float x)
    {
        var renderer = new SceneNode(look) { position = new Vector3(x, 0, 0) }.AddComponent<MeshRenderer>();
        // A mesh is built the first time its letter appears and reused afterwards; the material
        // below works the same way. Grouping depends on this sharing, as a fresh cube for each
        // renderer would never form a group.
        renderer.mesh = meshes.TryGetValue(look[0], out var mesh) ? mesh : meshes[look[0]] = Cube();
        renderer.sharedMaterial = materials.TryGetValue(look[1], out var m) ? m : materials[look[1]] = new Material(look[1].ToString());
        return renderer;
    }

    static MeshData Cube() => new MeshBuilder().Box(Placement.At(Vector3.Zero), Vector3.One, Color32.White).Build();

    List<MeshRenderer> Frame(int frame, params string[] looks) => Frame(frame, _ => false, looks);

    /// <summary>
    /// The index passed to litByLamps is the renderer's place in looks, which is also its x
    /// position and the order in which it is added.
    /// </summary>
    List<MeshRenderer> Frame(int frame, Func<int, bool> litByLamps, params string[] looks)
    {
        groups.BeginFrame(frame);
        var renderers = looks.Select((look, i) => Renderer(look, i)).ToList();
        for (int i = 0; i < renderers.Count; i++) groups.Add(renderers[i], renderers[i].node.worldMatrix, litByLamps(i));
        return renderers;
    }

    /// <summary>Each renderer's turn in draw order, as "A" (alone), "B3" (batch of three) or "-" (drawn already).</summary>
    string Turns(List<MeshRenderer> inDrawOrder) => string.Join(" ", inDrawOrder.Select(r => groups.TurnOf(r) switch
    {
        Turn.Alone => "A",
        Turn.Batch => "B" + groups.Take(r, out _).Length,
        _ => "-",
    }));

    /// <summary>
    /// In the last row A stands at places 0, 3 and 4 and B at 1 and 2. The first A draws all three,
    /// the first B draws both, and the rest have nothing left to do, which gives "B3 B2 - - -".
    /// </summary>
    public static TheoryData<string, string[], string> Orders => new()
    {
        { "nothing shared", ["Aa", "Bb", "Ca"], "A A A" },
        { "one group among others", ["Aa", "Bb", "Aa", "Cc", "Aa"], "B3 A - A -" },
        { "same mesh, other material", ["Aa", "Ab", "Aa"], "B2 A -" },
        { "same material, other mesh", ["Aa", "Ba", "Ba"], "A B2 -" },
        { "two groups interleaved", ["Aa", "Bb", "Bb", "Aa", "Aa"], "B3 B2 - - -" },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Shared_looks_go_out_once_at_their_first_turn(string name, string[] looks, string expected)
    {
        var renderers = Frame(1, looks);

        Assert.True(expected == Turns(renderers), name);
    }

    [Fact]
    public void A_group_carries_each_members_model_matrix_in_raylibs_layout_in_the_order_added()
    {
        var renderers = Frame(1, "Aa", "Aa", "Aa");

        var transforms = groups.Take(renderers[0], out _).ToArray();

        // System.Numerics keeps the translation in the last row, and raylib expects it in the last
        // column, hence the transpose. The differing x positions make a wrong order visible.
        Assert.Equal(renderers.Select(r => Matrix4x4.Transpose(r.node.worldMatrix)), transforms);
    }

    [Theory]
    [InlineData(new[] { false, false, false }, false)]
    [InlineData(new[] { false, true, false }, true)]
    public void A_group_is_lit_by_lamps_when_any_member_is(bool[] members, bool expected)
    {
        // A batch is one draw and can have only one lamp setting, so a single lit member decides
        // for all.
        var renderers = Frame(1, i => members[i], "Aa", "Aa", "Aa");

        groups.Take(renderers[0], out bool lamps);

        Assert.Equal(expected, lamps);
    }

    [Fact]
    public void A_frame_forgets_the_lamps_of_the_last()
    {
        // Fills the same group with lit members first, so a flag that is not reset would show in
        // the second frame.
        Frame(1, _ => true, "Aa", "Aa");
        var renderers = Frame(2, "Aa", "Aa");

        groups.Take(renderers[0], out bool lamps);

        Assert.False(lamps);
    }

    [Fact]
    public void Each_frame_starts_its_groups_afresh()
    {
        var first = Frame(1, "Aa", "Aa", "Aa");
        Assert.Equal("B3 - -", Turns(first));

        // The group that had three members now gets one. Members left over from the first frame
        // would turn it into a batch.
        var second = Frame(2, "Aa", "Bb");

        Assert.Equal("A A", Turns(second));
    }

    [Fact]
    public void Groups_unused_for_a_while_are_forgotten_and_used_ones_kept()
    {
        Frame(1, "Aa", "Bb");
        // Here "Bb" has been idle for exactly UNUSED_FRAMES, which is still allowed. One frame
        // later it is over the limit and goes, while "Aa" was used in each frame and stays.
        Frame(1 + GpuCache<MeshData, Raylib_cs.Mesh>.UNUSED_FRAMES, "Aa");
        groups.Sweep();
        Assert.Equal(2, groups.kept);

        Frame(2 + GpuCache<MeshData, Raylib_cs.Mesh>.UNUSED_FRAMES, "Aa");
        groups.Sweep();

        Assert.Equal(1, groups.kept);
    }
}
