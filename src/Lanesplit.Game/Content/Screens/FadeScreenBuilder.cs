using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>The full-screen fade of a restart: black over everything, its opacity run by the UI manager.</summary>
public static class FadeScreenBuilder
{
    public const string PANEL_NAME = "Panel - FadeInOut";
    const int DEPTH = 110;

    public static UIPanel Build(SceneNode canvas)
    {
        var panel = canvas.AddPanel(PANEL_NAME, DEPTH);
        panel.node.AddBackdrop(new Color32(4, 6, 16), 0f);
        panel.alpha = 0f;
        panel.node.SetActive(false);
        return panel;
    }
}
