/*
 * Checks that the root holding the managers exists exactly once after a boot, after scene loads
 * and after a restart on the same data. Roots are counted by name and then compared by reference,
 * because a replacement would carry the same name.
 */
using Lanesplit.Game.Core;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Core;

/// <summary>The persistent root "MainParent": made once, kept across scene loads.</summary>
public sealed class MainParentTests : BootedGameTest
{
    SceneNode[] MainParents() => game.engine.Roots.Where(r => r.name == MainInitializer.MAIN_PARENT_NAME).ToArray();

    /// <summary>
    /// Steps frames until the load reports that it is done, then one more, so that the loaded scene
    /// has had a frame before the asserts look.
    /// </summary>
    void LoadScene(int index)
    {
        var load = game.engine.scenes.LoadSceneAsync(index);
        while (!load.isDone) game.Step();
        game.Step();
    }

    [Fact]
    public void A_boot_makes_one_root_with_the_managers_and_keeps_the_screen_awake()
    {
        var root = Assert.Single(MainParents());

        Assert.Same(root, game.gameManager.node.parent);
        Assert.Same(root, DataManager.Instance!.node.parent);
        Assert.Equal(Device.NEVER_SLEEP, Device.sleepTimeout);
        // A lookup that has to create its manager logs this line, so its absence shows that the
        // managers came from the boot itself.
        Assert.False(Log.Contains(LogLevel.Info, "[Singleton] An instance of"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void The_root_and_its_managers_survive_scene_loads_and_scene_0_makes_no_second_one(int scene)
    {
        var root = MainParents().Single();
        var manager = game.gameManager;
        manager.playerMoney = 1234f;

        // Scene 0 comes last in each case, because returning to it is the moment at which a second
        // root could appear.
        LoadScene(scene);
        LoadScene(0);

        Assert.Same(root, Assert.Single(MainParents()));
        Assert.Same(manager, game.gameManager);
        Assert.Single(game.engine.FindAll<GameManager>());
        Assert.Single(game.engine.FindAll<DataManager>());
        Assert.Equal(1234f, manager.playerMoney); // not loaded again
        Assert.False(Log.Contains(LogLevel.Error, "[Singleton]"));
    }

    [Fact]
    public void Booting_again_on_the_same_data_makes_one_root()
    {
        game.Restart();
        game.Step();

        Assert.Single(MainParents());
        Assert.Single(game.engine.FindAll<GameManager>());
    }
}
