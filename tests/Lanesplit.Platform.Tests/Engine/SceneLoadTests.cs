/*
 * Exercises scene loading on a live engine: each test loads a registered scene, asks for another,
 * and checks what was destroyed, kept or built. xUnit constructs the class anew per test, so the
 * engine, its two registrations and the build counter start fresh.
 */
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform;

namespace Lanesplit.Platform.Tests.Engine;

public class SceneLoadTests
{
    readonly Lanesplit.Platform.Engine engine = new(new EngineOptions { rethrowBehaviourErrors = true });
    int builds;

    public SceneLoadTests()
    {
        engine.scenes.Register(0, "Menu", () => new SceneNode("menuThing"));
        engine.scenes.Register(1, "Ride", () => { builds++; new SceneNode("road"); });
    }

    [Fact]
    public void Async_load_destroys_the_old_scene_keeps_kept_roots_then_builds_the_new_one()
    {
        engine.scenes.LoadScene(0);
        var kept = new SceneNode("MainParent");
        engine.KeepAcrossSceneLoads(kept);
        // Added after the keep call, so the keep must also cover children that join the root
        // later.
        var keptChild = kept.AddChild("GameManager");
        var menuThing = engine.Find("menuThing")!;

        var handle = engine.scenes.LoadSceneAsync(1);
        Assert.False(handle.isDone);
        // The load takes two steps: after the first the old scene is gone but the handle is still
        // open.
        engine.Step(1 / 60f);
        Assert.True(menuThing.isDestroyed);
        Assert.False(handle.isDone);
        engine.Step(1 / 60f);
        Assert.True(handle.isDone);
        Assert.Equal(1f, handle.progress);
        Assert.Equal(1, engine.scenes.activeSceneIndex);
        Assert.Equal("Ride", engine.scenes.activeSceneName);
        Assert.NotNull(engine.Find("road"));
        Assert.False(kept.isDestroyed);
        Assert.False(keptChild.isDestroyed);
        Assert.Equal(1, builds);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_logged_and_keeps_the_current_one()
    {
        engine.scenes.LoadScene(0);
        // Index 9 was never registered; the handle must still finish, or a waiting caller would
        // hang.
        var handle = engine.scenes.LoadSceneAsync(9);
        engine.Step(1 / 60f);
        Assert.True(handle.isDone);
        Assert.NotNull(engine.Find("menuThing"));
        Assert.True(Log.Contains(LogLevel.Error, "Scene 9"));
    }

    [Fact]
    public void Pools_of_a_destroyed_scene_are_gone()
    {
        engine.scenes.LoadScene(1);
        engine.pools.Create("OtherCars", engine.Find("road")!);
        // This load is synchronous, so the pool's owner node goes without a step.
        engine.scenes.LoadScene(0);
        Assert.Null(engine.pools.Get("OtherCars"));
    }
}
