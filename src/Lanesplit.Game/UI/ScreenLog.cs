using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// Writes a line when one of the watched screens comes up or goes ("Screen: Panel - Garage shown.",
/// "Screen: Panel - Loading gone."), so the log times what a player waits between a click and the next
/// screen.
/// </summary>
sealed class ScreenLog
{
    readonly List<(SceneNode node, bool shown)> screens = new();

    public ScreenLog(IEnumerable<SceneNode?> watched)
    {
        foreach (var node in watched)
            if (node != null) screens.Add((node, node.activeInHierarchy));
    }

    public void Check()
    {
        for (int i = 0; i < screens.Count; i++)
        {
            var (node, was) = screens[i];
            bool now = node.activeInHierarchy;
            if (now == was) continue;
            screens[i] = (node, now);
            Log.Info($"Screen: {node.name} {(now ? "shown" : "gone")}.");
        }
    }
}
