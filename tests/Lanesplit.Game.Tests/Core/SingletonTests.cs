/*
 * Checks how Singleton finds, creates, caches and gives up its instance, using two probe managers
 * on a bare engine. A lookup returns the instance found earlier, else searches the live nodes,
 * else creates a node of its own; once that instance has been destroyed it returns null. This
 * state is static, so the tests depend on the new Engine built for each of them. Much of what
 * happens is visible only in the log, which is why the tests count messages.
 */
using Lanesplit.Game.Core;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Core;

public sealed class ProbeManager : Singleton<ProbeManager>;

/// <summary>
/// Static members of a generic class exist once per type argument, so this second type shows that
/// destroying one manager leaves the state of another alone.
/// </summary>
public sealed class OtherProbeManager : Singleton<OtherProbeManager>;

/// <summary>Lookup, creation, duplicates and destruction of a manager on a bare engine with two empty scenes.</summary>
public sealed class SingletonTests
{
    /// <summary>
    /// Compared letter for letter by LogCount, so this has to change together with the text that
    /// Singleton logs.
    /// </summary>
    const string DUPLICATE_ERROR = "[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it.";
    const string DESTROYED_WARNING = "[Singleton] Instance 'ProbeManager' already destroyed on application quit. Won't create again - returning null.";

    readonly Engine engine = new(new EngineOptions { rethrowBehaviourErrors = true });

    /// <summary>
    /// Both scenes are empty, so the only roots are those a test makes, and the asserts may count
    /// them. Scene 1 is there to load away from scene 0.
    /// </summary>
    public SingletonTests()
    {
        engine.scenes.Register(0, "First", static () => { });
        engine.scenes.Register(1, "Second", static () => { });
        engine.scenes.LoadScene(0);
    }

    static ProbeManager PlaceProbe(string nodeName) => new SceneNode(nodeName).AddComponent<ProbeManager>();

    static int LogCount(LogLevel level, string message) => Log.Entries.Count(e => e.level == level && e.message == message);

    [Fact]
    public void A_missing_manager_is_created_on_its_own_node_that_survives_a_scene_load()
    {
        var created = ProbeManager.Instance;

        Assert.NotNull(created);
        Assert.Equal("(singleton) ProbeManager", created.node.name);
        Assert.Same(created.node, engine.Roots.Single());
        Assert.Equal(1, LogCount(LogLevel.Info,
            "[Singleton] An instance of ProbeManager is needed in the scene, so '(singleton) ProbeManager (SceneNode)' was created and kept across scene loads."));

        engine.scenes.LoadScene(1);

        Assert.False(created.node.isDestroyed);
        Assert.Same(created, ProbeManager.Instance);
    }

    [Fact]
    public void Once_found_the_instance_is_returned_without_searching_again()
    {
        var first = PlaceProbe("first");
        Assert.Same(first, ProbeManager.Instance);

        PlaceProbe("late duplicate");

        // A new search would now find two instances and log the duplicate error, so the count of 0
        // below proves that the kept one was returned.
        Assert.Same(first, ProbeManager.Instance);
        Assert.Equal(0, LogCount(LogLevel.Error, DUPLICATE_ERROR));
        Assert.DoesNotContain(engine.Roots, n => n.name.StartsWith("(singleton)", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_live_instances_log_the_error_once_and_the_first_found_is_used()
    {
        var first = PlaceProbe("A");
        PlaceProbe("B");

        Assert.Same(first, ProbeManager.Instance);
        // The second lookup answers from the kept instance without a search, which is why the
        // error is logged once and not twice.
        Assert.Same(first, ProbeManager.Instance);
        Assert.Equal(1, LogCount(LogLevel.Error, DUPLICATE_ERROR));
        // The duplicate is reported but not removed.
        Assert.Equal(2, engine.Roots.Count);
    }

    [Fact]
    public void After_its_node_is_destroyed_every_lookup_warns_and_returns_null_and_other_managers_carry_on()
    {
        var probe = ProbeManager.Instance!;
        var other = OtherProbeManager.Instance!;
        // Creating the probe must not warn, so that both warnings counted below belong to the
        // lookups after the destruction.
        Assert.Equal(0, LogCount(LogLevel.Warning, DESTROYED_WARNING));

        engine.Destroy(probe.node);
        // A frame is run so that the destruction has gone through before the lookups.
        engine.Step(1f / 60f);

        Assert.Null(ProbeManager.Instance);
        Assert.Null(ProbeManager.Instance);
        Assert.Equal(2, LogCount(LogLevel.Warning, DESTROYED_WARNING));
        Assert.True(ProbeManager.applicationIsQuitting);
        Assert.False(OtherProbeManager.applicationIsQuitting);
        Assert.Same(other, OtherProbeManager.Instance);
    }

    [Fact]
    public void A_disabled_node_holds_no_live_instance_so_one_is_created()
    {
        var hidden = PlaceProbe("hidden");
        // Switched off before any lookup, so the probe was never kept and the search alone
        // decides.
        hidden.node.SetActive(false);

        var found = ProbeManager.Instance;

        Assert.NotSame(hidden, found);
        Assert.Equal("(singleton) ProbeManager", found!.node.name);
    }
}
