/*
 * Checks that a pool preloads instances, reuses inactive ones and grows when none is left. Every
 * test starts from one pool with a single item and two preloaded copies, then spawns through the
 * engine's pool registry by pool and item name. The instance count covers active and inactive
 * copies, so an unchanged count after a spawn proves reuse.
 */
using System.Numerics;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Pool;
using Lanesplit.Platform;

namespace Lanesplit.Platform.Tests.Engine;

public class PoolTests
{
    readonly Lanesplit.Platform.Engine engine = new(new EngineOptions { rethrowBehaviourErrors = true });
    readonly ObjectPool pool;

    /// <summary>
    /// xUnit runs this before each test, so no test sees instances spawned by another.
    /// </summary>
    public PoolTests()
    {
        var parent = new SceneNode("OtherCarParent");
        pool = engine.pools.Create("OtherCars", parent);
        pool.AddItem("OtherCar1", SceneNode.Template("OtherCar1"), preload: 2);
    }

    [Fact]
    public void Warmed_instances_are_inactive_and_spawn_reuses_them_by_name()
    {
        Assert.Equal(2, pool.InstanceCount("OtherCar1"));
        Assert.Equal(0, pool.ActiveCount());
        var a = engine.pools.Spawn("OtherCars", "OtherCar1", new Vector3(2, 0, 40), Quaternion.Identity)!;
        Assert.Equal("OtherCar1(Clone)", a.name);
        Assert.True(a.activeInHierarchy);
        Assert.Equal(new Vector3(2, 0, 40), a.position);
        Assert.Equal(2, pool.InstanceCount("OtherCar1"));
    }

    [Fact]
    public void Exhausted_item_grows_by_one_and_a_despawned_or_deactivated_instance_is_reused()
    {
        var a = engine.pools.Spawn("OtherCars", "OtherCar1", Vector3.Zero, Quaternion.Identity)!;
        var b = engine.pools.Spawn("OtherCars", "OtherCar1", Vector3.Zero, Quaternion.Identity)!;
        var c = engine.pools.Spawn("OtherCars", "OtherCar1", Vector3.Zero, Quaternion.Identity)!;
        // Two spawns use up the preloaded copies, and the third adds exactly one more.
        Assert.Equal(3, pool.InstanceCount("OtherCar1"));
        Assert.Equal(3, new HashSet<SceneNode> { a, b, c }.Count);

        // The pool is not told about this, so it has to judge an instance free by its active state
        // and not only by Despawn calls.
        b.SetActive(false); // deactivated by something other than the pool
        engine.pools.Despawn(c);
        var again = engine.pools.Spawn("OtherCars", "OtherCar1", Vector3.Zero, Quaternion.Identity);
        // Both b and c are free now; b, the older and the first to be freed, comes back first.
        Assert.Same(b, again);
        Assert.Same(c, engine.pools.Spawn("OtherCars", "OtherCar1", Vector3.Zero, Quaternion.Identity));
        Assert.Equal(3, pool.InstanceCount("OtherCar1"));
    }

    [Theory]
    [InlineData("NoSuchPool", "OtherCar1")]
    [InlineData("OtherCars", "NoSuchItem")]
    public void Unknown_pool_or_item_is_logged_and_spawns_nothing(string poolName, string item)
    {
        Assert.Null(engine.pools.Spawn(poolName, item, Vector3.Zero, Quaternion.Identity));
        // The error has to name whichever part was not found: the item in the second case, the
        // pool in the first.
        Assert.True(Log.Contains(LogLevel.Error, item == "NoSuchItem" ? item : poolName));
    }
}
