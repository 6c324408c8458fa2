/*
 * Checks that engine.rendering lists exactly the components that are live, and that renderers
 * share or split their materials correctly. Tests build nodes, change them through enabled,
 * SetActive, Destroy or Instantiate, and then read the registry's lists. Nodes join the engine
 * made by the field initialiser without being passed it, and xUnit creates that field anew for
 * each test, so the lists start empty.
 */
using System.Numerics;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Desktop.Tests.Rendering;

/// <summary>The host draws what the registry lists: exactly the live renderers, lights, emitters and cameras.</summary>
public sealed class RenderRegistryTests
{
    readonly Engine engine = new(new EngineOptions { rethrowBehaviourErrors = true });

    /// <summary>
    /// Reads the list from the engine on each access, so an assertion sees its state at that
    /// moment.
    /// </summary>
    LiveList<MeshRenderer> Renderers => engine.rendering.renderers;

    static MeshRenderer NewRenderer(SceneNode node)
    {
        var r = node.AddComponent<MeshRenderer>();
        r.mesh = MeshData.Empty;
        return r;
    }

    [Fact]
    public void A_renderer_is_listed_while_it_is_enabled_on_an_active_node()
    {
        var parent = new SceneNode("car");
        var renderer = NewRenderer(parent.AddChild("body"));
        Assert.Contains(renderer, Renderers);

        renderer.enabled = false;
        Assert.DoesNotContain(renderer, Renderers);
        renderer.enabled = true;
        // Deactivates the parent, not the renderer's own node, to show that a child's renderer
        // follows its ancestors.
        parent.SetActive(false);
        Assert.DoesNotContain(renderer, Renderers);
        parent.SetActive(true);
        Assert.Contains(renderer, Renderers);
        // Contains would also pass on a duplicate; this proves that switching off and on twice
        // left one entry.
        Assert.Single(Renderers);
    }

    [Fact]
    public void A_destroyed_renderer_leaves_and_the_others_stay()
    {
        var nodes = Enumerable.Range(0, 5).Select(i => new SceneNode($"n{i}")).ToArray();
        var renderers = nodes.Select(NewRenderer).ToArray();

        // Removes two entries from the middle, so a removal that dropped or skipped a neighbour
        // would show.
        engine.Destroy(nodes[1]);
        engine.Destroy(nodes[3]);
        engine.Step(0.02f);

        // Both sides are sorted by name because the test makes no demand on the order of the list
        // after removals.
        Assert.Equal(new[] { renderers[0], renderers[2], renderers[4] }.OrderBy(r => r.name), Renderers.OrderBy(r => r.name));
    }

    [Fact]
    public void Templates_are_not_drawn_but_their_copies_are()
    {
        var template = SceneNode.Template("cone");
        NewRenderer(template);
        Assert.Empty(Renderers);

        var copy = Behaviour.Instantiate(template);

        // Assert.Single returns the one entry, so this line checks both the count and that the
        // entry is the copy's renderer rather than the template's.
        Assert.Same(copy.GetComponent<MeshRenderer>(), Assert.Single(Renderers));
    }

    [Fact]
    public void Lights_emitters_and_cameras_are_listed_the_same_way()
    {
        var node = new SceneNode("rig");
        var light = node.AddComponent<Light>();
        var emitter = node.AddComponent<ParticleEmitter>();
        var camera = node.AddComponent<Camera>();

        // Starts from the inactive state, so the entries found later must have been put back by
        // the reactivation.
        node.SetActive(false);
        Assert.Empty(engine.rendering.lights);
        Assert.Empty(engine.rendering.emitters);
        Assert.Empty(engine.rendering.cameras);
        node.SetActive(true);
        Assert.Same(light, Assert.Single(engine.rendering.lights));
        Assert.Same(emitter, Assert.Single(engine.rendering.emitters));
        Assert.Same(camera, Assert.Single(engine.rendering.cameras));
    }

    [Fact]
    public void The_main_camera_is_the_one_tagged_so_else_any_live_one()
    {
        Assert.Null(engine.rendering.mainCamera);
        var other = new SceneNode("other").AddComponent<Camera>();
        // With no tagged camera, a live untagged one serves as the main camera.
        Assert.Same(other, engine.rendering.mainCamera);

        // The initialiser sets the tag before AddComponent runs, so the camera is already on a
        // tagged node when it registers.
        var main = new SceneNode("main") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        Assert.Same(main, engine.rendering.mainCamera);
        Assert.Same(main, Camera.main);

        // The tag counts only while the camera is live; once it is disabled, the choice falls back
        // to the other one.
        main.enabled = false;
        Assert.Same(other, engine.rendering.mainCamera);
    }

    [Fact]
    public void A_tint_through_material_changes_only_that_renderer()
    {
        var shared = new Material("paint");
        var a = NewRenderer(new SceneNode("a"));
        var b = NewRenderer(new SceneNode("b"));
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;

        // Reading material gives this renderer its own copy and makes that its sharedMaterial, so
        // the tint cannot reach b.
        a.material.color = new Vector4(2f, 0f, 0f, 1f);

        Assert.Equal(Vector4.One, shared.color);
        Assert.Same(shared, b.sharedMaterial);
        Assert.Equal(new Vector4(2f, 0f, 0f, 1f), a.sharedMaterial.color);
        // Only the first read makes a copy; later reads return the same one, so earlier changes
        // are kept.
        Assert.Same(a.material, a.material);
    }

    [Fact]
    public void A_texture_set_on_a_shared_material_shows_on_every_renderer_using_it()
    {
        var body = new Material("body");
        var copies = Enumerable.Range(0, 3).Select(i => NewRenderer(new SceneNode($"bike{i}"))).ToArray();
        foreach (var r in copies) r.sharedMaterial = body;
        var red = new TextureData(4, 4, Color32.Hex(0xFF0000));

        // Set once on the material itself, after the renderers were assigned, so all three see it
        // through their common reference.
        body.mainTexture = red;

        Assert.All(copies, r => Assert.Same(red, r.sharedMaterial.mainTexture));
    }

    [Fact]
    public void Copies_of_a_template_share_its_material_until_one_asks_for_its_own()
    {
        var template = SceneNode.Template("car");
        var original = NewRenderer(template);
        var first = Behaviour.Instantiate(template).GetComponent<MeshRenderer>()!;
        var second = Behaviour.Instantiate(template).GetComponent<MeshRenderer>()!;
        // Instantiate passes the material on by reference; no copy exists until material is read.
        Assert.Same(original.sharedMaterial, first.sharedMaterial);

        first.material.color = Vector4.Zero;

        Assert.NotSame(first.sharedMaterial, second.sharedMaterial);
        // White is the colour a new material starts with, so the second copy was not touched by
        // the change to the first.
        Assert.Equal(Vector4.One, second.sharedMaterial.color);
    }
}
