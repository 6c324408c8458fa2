/*
 * Checks when behaviours receive their lifecycle calls, by comparing the exact order that Probe
 * writes to its static journal. A test builds nodes, changes their state, steps the engine by hand
 * and reads the journal, often clearing it first to drop the calls of the setup. Awake, OnEnable
 * and OnDisable come at once when state changes, while Start, the updates and destruction wait for
 * a step.
 */
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform;

namespace Lanesplit.Platform.Tests.Engine;

public class LifecycleTests
{
    /// <summary>
    /// Rethrowing makes an exception inside a behaviour fail the test instead of ending up only in
    /// the log.
    /// </summary>
    readonly Lanesplit.Platform.Engine engine = new(new EngineOptions { rethrowBehaviourErrors = true });

    /// <summary>
    /// The journal is static and outlives a test, whereas xUnit builds this class anew for each
    /// one, so the constructor is where it gets emptied.
    /// </summary>
    public LifecycleTests() => Probe.journal = new List<string>();

    /// <summary>
    /// On an active node Awake and OnEnable run before the label is set and are logged without it.
    /// Tests that need them labelled attach to an inactive node or a template.
    /// </summary>
    static Probe Attach(SceneNode node, string label)
    {
        var p = node.AddComponent<Probe>();
        p.label = label;
        return p;
    }

    [Fact]
    public void Active_node_wakes_at_once_starts_next_step_then_updates_each_frame()
    {
        var node = new SceneNode("n");
        var probe = node.AddComponent<Probe>();
        probe.label = "p";
        // Awake and OnEnable ran inside AddComponent, before the label was set.
        Assert.Equal(new[] { ".Awake", ".OnEnable" }, Probe.journal);
        Probe.journal.Clear();
        engine.Step(1 / 60f);
        engine.Step(1 / 60f);
        Assert.Equal(new[] { "p.Start", "p.Update", "p.LateUpdate", "p.Update", "p.LateUpdate" }, Probe.journal);
    }

    [Fact]
    public void Inactive_node_wakes_only_when_activated_and_enables_on_every_activation()
    {
        var node = new SceneNode("n");
        node.SetActive(false);
        Attach(node, "p");
        engine.Step(1 / 60f);
        Assert.Empty(Probe.journal);

        node.SetActive(true);
        node.SetActive(false);
        node.SetActive(true);
        engine.Step(1 / 60f);
        // Awake appears once though the node was activated twice, and Start only once a step runs,
        // so switching on and off between steps does not trigger it.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.OnDisable", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" },
            Probe.journal);
    }

    [Fact]
    public void Parent_deactivation_reaches_children_and_child_activates_with_parent()
    {
        var parent = new SceneNode("parent");
        var child = parent.AddChild("child");
        Attach(child, "c");
        Probe.journal.Clear();
        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        // The child keeps its own flag while its parent is off, which is why it comes back with
        // the parent.
        Assert.True(child.activeSelfFlag);
        parent.SetActive(true);
        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable" }, Probe.journal);
    }

    [Fact]
    public void Template_never_wakes_but_its_copy_does()
    {
        var template = SceneNode.Template("Car");
        Attach(template.AddChild("body"), "t");
        engine.Step(1 / 60f);
        Assert.Empty(Probe.journal);
        Assert.False(template.activeInHierarchy);

        var copy = Behaviour.Instantiate(template);
        Assert.Equal("Car(Clone)", copy.name);
        // The entries carry the label "t", so the field values were copied before the copy woke.
        Assert.Equal(new[] { "t.Awake", "t.OnEnable" }, Probe.journal);
        Probe.journal.Clear();
        engine.Step(1 / 60f);
        Assert.Equal(new[] { "t.Start", "t.Update", "t.LateUpdate" }, Probe.journal);
    }

    [Fact]
    public void Disabled_behaviour_skips_updates_until_enabled_again()
    {
        var p = Attach(new SceneNode("n"), "p");
        engine.Step(1 / 60f);
        Probe.journal.Clear();
        p.enabled = false;
        engine.Step(1 / 60f);
        p.enabled = true;
        engine.Step(1 / 60f);
        // Both enable changes act at once, and Start is not repeated.
        Assert.Equal(new[] { "p.OnDisable", "p.OnEnable", "p.Update", "p.LateUpdate" }, Probe.journal);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_disables_before_destroying()
    {
        var node = new SceneNode("n");
        Attach(node, "p");
        engine.Step(1 / 60f);
        Probe.journal.Clear();
        Behaviour.Destroy(node);
        Assert.False(node.isDestroyed);
        engine.Step(1 / 60f);
        // The node still gets a full round of updates in the step after Destroy, and only then is
        // it disabled and destroyed.
        Assert.Equal(new[] { "p.Update", "p.LateUpdate", "p.OnDisable", "p.OnDestroy" }, Probe.journal);
        Assert.True(node.isDestroyed);
        Assert.DoesNotContain(node, engine.Roots);
    }

    [Fact]
    public void Updates_run_in_creation_order()
    {
        Attach(new SceneNode("a"), "a");
        Attach(new SceneNode("b"), "b");
        var c = new SceneNode("c");
        c.SetActive(false);
        Attach(c, "c");
        c.SetActive(true);
        engine.Step(1 / 60f);
        Probe.journal.Clear();
        engine.Step(1 / 60f);
        // Every Update of the frame runs before the first LateUpdate, so LateUpdate can rely on
        // what other behaviours did in Update.
        Assert.Equal(new[] { "a.Update", "b.Update", "c.Update", "a.LateUpdate", "b.LateUpdate", "c.LateUpdate" }, Probe.journal);
    }

    [Fact]
    public void An_exception_in_one_behaviour_is_logged_and_counted_when_not_rethrown()
    {
        // Nodes created from here on belong to this engine although nothing passes it to them, so
        // it must be constructed before them.
        var lenient = new Lanesplit.Platform.Engine(new EngineOptions { rethrowBehaviourErrors = false });
        new SceneNode("bad").AddComponent<Thrower>();
        // Created after the thrower and so updated after it, which shows that the exception does
        // not cut the frame short.
        Attach(new SceneNode("good"), "g");
        lenient.Step(1 / 60f);
        Assert.Equal(1, lenient.errorCount);
        Assert.Contains("g.Update", Probe.journal);
        Assert.True(Log.Contains(LogLevel.Error, "Thrower on 'bad'"));
    }

    sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
