using System.Numerics;
using Lanesplit.Game.Sound;
using Lanesplit.Game.UI;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>
/// Puts the screen flow and the whole UI under the persistent root: the manager and one canvas with,
/// from the bottom up, the in-ride display, the menus (home, garage, mode, environment, info and the
/// money, over one backdrop), pause, game over, options with its settings pages, the pop-up, the message box, the loading
/// screen, the fade and the achievement banner, wired to each other.
/// </summary>
public static class UserInterfaceBuilder
{
    public const string CANVAS_NAME = "UI Root";
    public const string MAIN_PANEL_NAME = "Panel - Main";
    const int MENU_DEPTH = 10;

    public static void Build(SceneNode mainParent)
    {
        var manager = mainParent.AddChild(nameof(UIManager)).AddComponent<UIManager>();
        manager.node.AddComponent<FocusPause>();
        var canvas = mainParent.AddChild(CANVAS_NAME);
        canvas.AddComponent<UIRoot>();
        manager.uiCam = canvas.AddComponent<UICamera>();
        manager.inGamePlayViewObject = HudBuilder.Build(canvas);
        BuildMenus(canvas, manager);
        manager.panelPause = PauseScreenBuilder.Build(canvas);
        manager.panelGameOver = GameOverScreenBuilder.Build(canvas);
        manager.optionViewObject = OptionsScreenBuilder.Build(canvas);
        manager.calibrationViewObject = CalibrationScreenBuilder.Build(canvas);
        manager.keyBindingsViewObject = KeysScreenBuilder.Build(canvas);
        manager.displayViewObject = DisplayScreenBuilder.Build(canvas);
        manager.comfortViewObject = ComfortScreenBuilder.Build(canvas);
        manager.popUpPanelObject = PopUpBuilder.Build(canvas);
        manager.panelMessage = MessageBoxBuilder.Build(canvas);
        manager.panelLoading = LoadingScreenBuilder.Build(canvas, manager);
        manager.panelFadeInOut = FadeScreenBuilder.Build(canvas);
        AchievementBannerBuilder.Build(canvas);
        var sound = mainParent.GetComponentInChildren<SoundManager>(includeInactive: true);
        if (sound != null) sound.optionViewObject = manager.optionViewObject;
    }

    static void BuildMenus(SceneNode canvas, UIManager manager)
    {
        var main = canvas.AddPanel(MAIN_PANEL_NAME, MENU_DEPTH).node;
        main.AddBackdrop(UIPalette.ScreenTop);
        manager.panelMain = main;
        manager.panelHome = HomeScreenBuilder.Build(main, manager);
        manager.carSelectionObject = GarageScreenBuilder.Build(main);
        manager.panelModeSelection = ModeSelectionScreenBuilder.Build(main, manager);
        manager.panelEnvironment = EnvironmentScreenBuilder.Build(main, manager);
        manager.panelInfo = InfoPanelBuilder.Build(main);
        manager.panelAchievements = AchievementsScreenBuilder.Build(main);
        manager.panelReplays = ReplaysScreenBuilder.Build(main);
        manager.totalMoney = AddMoney(main);
    }

    /// <summary>The player's money at the top-right corner of every menu screen.</summary>
    static UILabel AddMoney(SceneNode main)
    {
        var corner = main.AddAnchored("Money", UIAnchorSide.TopRight, new Vector2(-MenuKit.EDGE, -MenuKit.EDGE));
        var pill = corner.AddCard("Card", new Vector2(-130f, -44f), new Vector2(260f, 72f), 36f).node;
        pill.AddIcon("Coin", UIIcon.Coin, new Vector2(-92f, 0f), 44f, UIPalette.Accent);
        // The figure starts just after its coin, so the two read as one amount.
        return pill.AddNumber("Value", "0", new Vector2(-58f, 0f), 42f, UITextAlign.Left);
    }
}
