/*
 * Checks what Instantiate makes of a template's node tree. Each test builds a template, copies it
 * and compares the two: references to nodes or components inside the template must lead to their
 * counterparts in the copy, while references to outside nodes stay as they were. Lists and arrays
 * must be separate objects, so that changing a copy cannot change its template.
 */
using System.Numerics;
using Lanesplit.Platform;

namespace Lanesplit.Platform.Tests.Engine;

public class CloningTests
{
    readonly Lanesplit.Platform.Engine engine = new(new EngineOptions { rethrowBehaviourErrors = true });

    /// <summary>
    /// Holds one field of each kind the copy has to treat: inner and outer node, component, list of
    /// nodes, array and plain values.
    /// </summary>
    sealed class Wiring : Behaviour
    {
        public SceneNode? inside;
        public SceneNode? outside;
        public Wiring? sibling;
        public List<SceneNode> wheels = new();
        public float[] lanes = { -6f, 6f, 2f, -2f };
        public float speed;
        public string label = "";
    }

    [Fact]
    public void Copy_remaps_inner_references_keeps_outer_ones_and_copies_lists()
    {
        var world = new SceneNode("world");
        var template = SceneNode.Template("Car");
        var wheel = template.AddChild("wheel");
        var body = template.AddChild("body");
        var w = template.AddComponent<Wiring>();
        w.inside = body;
        w.outside = world;
        w.wheels.Add(wheel);
        w.speed = 22f;
        w.label = "fast";
        // This component sits on a child, so remapping has to reach components below the root too.
        w.sibling = body.AddComponent<Wiring>();

        var copy = Behaviour.Instantiate(template);
        var cw = copy.GetComponent<Wiring>()!;

        Assert.Same(copy.Find("body"), cw.inside);
        Assert.Same(world, cw.outside);
        Assert.Same(copy.Find("body")!.GetComponent<Wiring>(), cw.sibling);
        Assert.NotSame(w.wheels, cw.wheels);
        // The list is new and its element is remapped as well; a shallow list copy would still
        // hold the template's wheel.
        Assert.Same(copy.Find("wheel"), Assert.Single(cw.wheels));
        Assert.NotSame(w.lanes, cw.lanes);
        Assert.Equal(w.lanes, cw.lanes);
        Assert.Equal(22f, cw.speed);
        Assert.Equal("fast", cw.label);
        // The template is untouched.
        Assert.Same(wheel, Assert.Single(w.wheels));
    }

    [Fact]
    public void Copy_keeps_transforms_tags_and_active_flags()
    {
        var template = SceneNode.Template("Bus");
        template.tag = "OtherCar";
        var lamp = template.AddChild("lamp");
        lamp.localPosition = new Vector3(1, 2, 3);
        lamp.SetActive(false);

        var copy = Behaviour.Instantiate(template, new Vector3(0, 0, 50), Quaternion.Identity);
        Assert.Equal("OtherCar", copy.tag);
        Assert.True(copy.activeInHierarchy);
        var copiedLamp = copy.Find("lamp")!;
        Assert.False(copiedLamp.activeSelfFlag);
        // The copy's root stands at z = 50 with no rotation, so the lamp's local z of 3 becomes 53
        // in the world.
        Assert.Equal(new Vector3(1, 2, 53), copiedLamp.position);
    }
}
