using Lanesplit.Game.Controls;
using Lanesplit.Platform.Input;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

// The keys of the menus (see the key map): the back key by the table below, Enter for the default button of the
// top-most screen, and the arrows in the garage. Keys that stand for buttons click them through the UI
// camera, so whatever covers a button (the pop-up's backdrop, a loading screen) takes the key too.
public sealed partial class UIManager
{
    void CheckForMenuKeys()
    {
        var input = engine.input;
        if (WentDown(input, KeyMap.Back)) CheckForBackButton();
        else if (WentDown(input, KeyMap.Pause)) TogglePause();
        if (WentDown(input, KeyMap.Confirm)) ClickDefaultButton();
        if (!IsShown(carSelectionObject)) return;
        if (WentDown(input, KeyMap.GarageLeft)) Click(carSelectionObject!.leftArrow);
        if (WentDown(input, KeyMap.GarageRight)) Click(carSelectionObject!.rightArrow);
    }

    static bool WentDown(InputState input, Key[] keys)
    {
        foreach (var k in keys)
            if (input.GetKeyDown(k)) return true;
        return false;
    }

    /// <summary>
    /// The back key: nothing while a loading screen or the fade is up; "no" on the pop-up; it closes the
    /// message box, the info panel, the achievements screen and the density panel; else the first shown of calibration, options, garage, mode
    /// selection, environment selection, HUD and pause takes it. On the home screen it does nothing.
    /// </summary>
    public void CheckForBackButton()
    {
        if (IsShown(panelLoading) || IsShown(panelFadeInOut)) return;
        if (IsShown(popUpPanelObject)) HidePopUpPanel();
        else if (IsShown(panelMessage)) OnClose();
        else if (IsShown(panelInfo)) OnInfoClose();
        else if (IsShown(panelAchievements)) OnAchievementsBack();
        else if (IsShown(panelTrafficDencity)) OnCancel();
        else if (IsShown(calibrationViewObject)) OnCalibrateBack();
        else if (IsShown(optionViewObject)) OnOptionsBack();
        else if (IsShown(carSelectionObject)) OnBack();
        else if (IsShown(panelModeSelection)) OnModeBack();
        else if (IsShown(panelEnvironment)) OnEnvironmentBack();
        else if (IsShown(inGamePlayViewObject)) OnPause();
        else if (IsShown(panelPause)) OnContinue();
    }

    /// <summary>Clicks the top-most shown default button, where nothing covers it.</summary>
    void ClickDefaultButton()
    {
        var root = uiCam?.GetComponent<UIRoot>();
        if (root == null) return;
        root.Layout(engine.input.screenSize); // a screen shown since the last layout counts
        var widgets = root.drawList;
        for (int i = widgets.Count - 1; i >= 0; i--)
        {
            if (widgets[i].GetComponent<DefaultButton>() == null) continue;
            Click(widgets[i].node);
            return;
        }
    }

    static void Click(SceneNode? buttonNode)
    {
        var button = buttonNode?.GetComponent<UIButton>();
        if (button != null && button.isEnabled) UICamera.Click(button);
    }
}
