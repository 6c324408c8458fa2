using Lanesplit.Game.UI;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>
/// Puts the screen flow and the whole UI under the persistent root: the manager, and one canvas with
/// the menu screens, the in-ride display and the loading screen, wired to each other.
/// </summary>
public static class UserInterfaceBuilder
{
    public const string CANVAS_NAME = "UI Root";
    public const string MAIN_PANEL_NAME = "Panel - Main";
    const int MENU_DEPTH = 10;

    public static void Build(SceneNode mainParent)
    {
        var manager = mainParent.AddChild(nameof(UIManager)).AddComponent<UIManager>();
        var canvas = mainParent.AddChild(CANVAS_NAME);
        canvas.AddComponent<UIRoot>();
        manager.uiCam = canvas.AddComponent<UICamera>();
        manager.inGamePlayViewObject = HudBuilder.Build(canvas);
        var main = canvas.AddPanel(MAIN_PANEL_NAME, MENU_DEPTH).node;
        manager.panelMain = main;
        manager.panelHome = HomeScreenBuilder.Build(main, manager);
        manager.panelLoading = LoadingScreenBuilder.Build(canvas);
    }
}
