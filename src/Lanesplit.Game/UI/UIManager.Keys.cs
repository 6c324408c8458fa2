using System.Numerics;
using Lanesplit.Game.Controls;
using Lanesplit.Platform.Input;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

// The keys of the menus (see the key map; fixed, so no binding can lose them), the pause action: the back key by the table below, and the focus of the UI
// camera moved by the arrows and Tab and pressed by Enter (the gamepad's d-pad and A come in as the same
// keys). In the garage Left and Right keep turning the bikes while its arrows can be reached. The focus
// rests during a ride, whose arrows steer. Keys that stand for buttons click them through the UI camera,
// so whatever covers a button (the pop-up's backdrop, a loading screen) takes the key too.
public sealed partial class UIManager
{
    void CheckForMenuKeys()
    {
        var input = engine.input;
        // A slot listening for its key takes every key but the back key.
        if (keyBindingsViewObject is { isListening: true })
        {
            if (WentDown(input, KeyMap.Back)) CheckForBackButton();
            return;
        }
        if (WentDown(input, KeyMap.Back)) CheckForBackButton();
        else if (input.WentDown(RideAction.Pause)) TogglePause();
        MoveFocus(input);
    }

    void MoveFocus(InputState input)
    {
        var root = uiCam?.GetComponent<UIRoot>();
        if (root == null) return;
        var focus = uiCam!.focus;
        focus.isActive = !IsShown(inGamePlayViewObject);
        if (!focus.isActive) return;
        root.Layout(input.screenSize); // a screen shown since the last layout counts
        if (WentDown(input, KeyMap.Confirm))
        {
            focus.Press(root);
            return;
        }
        if (WentDown(input, KeyMap.FocusNext)) focus.Next(root);
        if (WentDown(input, KeyMap.FocusUp)) focus.Move(root, Vector2.UnitY);
        if (WentDown(input, KeyMap.FocusDown)) focus.Move(root, -Vector2.UnitY);
        if (BrowsesBikes(root)) return;
        if (WentDown(input, KeyMap.FocusLeft)) focus.Move(root, -Vector2.UnitX);
        if (WentDown(input, KeyMap.FocusRight)) focus.Move(root, Vector2.UnitX);
    }

    /// <summary>Left and Right turn the garage's bikes while its arrows are not covered.</summary>
    bool BrowsesBikes(UIRoot root)
    {
        if (!IsShown(carSelectionObject)) return false;
        var left = carSelectionObject!.leftArrow?.GetComponent<UIWidget>();
        var right = carSelectionObject.rightArrow?.GetComponent<UIWidget>();
        if (!IsUncovered(root, left) && !IsUncovered(root, right)) return false;
        var input = engine.input;
        if (WentDown(input, KeyMap.GarageLeft)) Click(carSelectionObject.leftArrow);
        if (WentDown(input, KeyMap.GarageRight)) Click(carSelectionObject.rightArrow);
        return true;
    }

    static bool IsUncovered(UIRoot root, UIWidget? widget) =>
        widget is { isLive: true } && root.HitTest(widget.canvasBox.center) == widget;

    static bool WentDown(InputState input, Key[] keys)
    {
        foreach (var k in keys)
            if (input.GetKeyDown(k)) return true;
        return false;
    }

    /// <summary>
    /// The back key: nothing while a loading screen or the fade is up; "no" on the pop-up; it closes the
    /// message box, the info panel, the achievements screen and the density panel; else the first shown of
    /// calibration, a settings page (or its slot listening for a key), options, garage, mode selection, environment selection, HUD and pause takes it. On the
    /// game-over screen it goes to the menu (a keyboard player's way home), and on the home screen it folds
    /// the social links away.
    /// </summary>
    public void CheckForBackButton()
    {
        if (IsShown(panelLoading) || IsShown(panelFadeInOut)) return;
        if (IsShown(popUpPanelObject)) HidePopUpPanel();
        else if (IsShown(panelMessage)) OnClose();
        else if (IsShown(panelInfo)) OnInfoClose();
        else if (IsShown(panelAchievements)) OnAchievementsBack();
        else if (IsShown(panelReplays)) OnReplaysBack();
        else if (IsShown(panelTrafficDencity)) OnCancel();
        else if (IsShown(calibrationViewObject)) OnCalibrateBack();
        else if (IsSettingsPageShown) SettingsPageBack();
        else if (IsShown(optionViewObject)) OnOptionsBack();
        else if (IsShown(carSelectionObject)) OnBack();
        else if (IsShown(panelModeSelection)) OnModeBack();
        else if (IsShown(panelEnvironment)) OnEnvironmentBack();
        else if (IsShown(inGamePlayViewObject)) OnPause();
        else if (IsShown(panelPause)) OnContinue();
        else if (IsShown(panelGameOver)) OnMainMenu();
        else if (IsShown(panelHome) && isSocialPanelActivated) OnSocial();
    }

    static void Click(SceneNode? buttonNode)
    {
        var button = buttonNode?.GetComponent<UIButton>();
        if (button != null && button.isEnabled) UICamera.Click(button);
    }
}
