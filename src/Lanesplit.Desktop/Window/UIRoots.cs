using Lanesplit.Platform;

namespace Lanesplit.Desktop.Window;

/// <summary>
/// The live UI canvases to draw over the scene, gathered each frame into one reused list (no allocation;
/// a walk of the node tree, which costs microseconds at this game's size). A canvas that is switched
/// off and on again is therefore drawn from the very frame it is back.
/// </summary>
sealed class UIRoots
{
    readonly List<UIRoot> roots = new();

    public List<UIRoot> Live(Engine engine)
    {
        roots.Clear();
        for (int i = 0; i < engine.Roots.Count; i++) engine.Roots[i].CollectComponents(roots, includeInactive: false);
        return roots;
    }
}
