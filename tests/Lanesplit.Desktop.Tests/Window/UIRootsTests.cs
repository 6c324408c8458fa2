/*
 * Creates canvases on nodes and checks which of them the engine lists as live, both by where they
 * hang and by whether their node is active.
 */
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>The canvases drawn over the scene follow what is live, frame by frame.</summary>
public sealed class UIRootsTests
{
    readonly Engine engine = new();
    /// <summary>
    /// Asks the engine again on each call, so a change of active state shows without stepping a
    /// frame.
    /// </summary>
    IEnumerable<UIRoot> Live() => engine.uiRoots;

    [Fact]
    public void Live_canvases_are_found_wherever_they_hang()
    {
        var menu = UIRoot.Create("Menu");
        var kept = new SceneNode("MainParent").AddChild("UI").AddComponent<UIRoot>();

        // Both sides are sorted by name because the order of the list is not under test.
        Assert.Equal(new[] { menu, kept }.OrderBy(r => r.name), Live().OrderBy(r => r.name));
    }

    [Fact]
    public void A_canvas_that_goes_idle_drops_out_and_comes_back_when_it_is_live_again()
    {
        var menu = UIRoot.Create("Menu");

        menu.node.SetActive(false);
        Assert.Empty(Live());

        menu.node.SetActive(true);
        Assert.Same(menu, Assert.Single(Live()));
    }
}
