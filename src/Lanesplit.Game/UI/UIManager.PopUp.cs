using Lanesplit.Game.Garage;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.UI;

namespace Lanesplit.Game.UI;

/// <summary>What the open pop-up asked; each has its flag on <see cref="PopUpView"/>.</summary>
public enum PopUpQuestion { UpgradeColor, UpgradeCar, PurchaseCar, UpgradeCarWheel, ChangeQuality, UnlockEnvironment }

// The yes/no pop-up in front of every spending and the quality switch. The pop-up keeps its six flags;
// the flags here forward to it. "yes" runs the first raised flag's action and closes, "no" only closes.
// The pop-up is modal: its backdrop takes every touch and the back key means "no". The garage and options
// screens supply their actions in their own parts of this class.
public sealed partial class UIManager
{
    /// <summary>Asked when the button that asked is not an upgrade panel's (it names what it can).</summary>
    public const string UPGRADE_QUESTION = "Buy this upgrade?";

    public bool isUpgradeColor { get => popUpPanelObject?.isUpgradeColor == true; set => SetFlag(static (p, v) => p.isUpgradeColor = v, value); }
    public bool isUpgradeCar { get => popUpPanelObject?.isUpgradeCar == true; set => SetFlag(static (p, v) => p.isUpgradeCar = v, value); }
    public bool isPurchaseCar { get => popUpPanelObject?.isPurchaseCar == true; set => SetFlag(static (p, v) => p.isPurchaseCar = v, value); }
    public bool isUpgradeCarWheel { get => popUpPanelObject?.isUpgradeCarWheel == true; set => SetFlag(static (p, v) => p.isUpgradeCarWheel = v, value); }
    public bool isChangeQuality { get => popUpPanelObject?.isChangeQuality == true; set => SetFlag(static (p, v) => p.isChangeQuality = v, value); }
    public bool isUnlockEnvironment { get => popUpPanelObject?.isUnlockEnvironment == true; set => SetFlag(static (p, v) => p.isUnlockEnvironment = v, value); }
    /// <summary>Node name of the upgrade button that asked; its tail names the upgrade.</summary>
    public string tempUpgradeName = "";
    public EnvironmentSelection? tempEnvironmentButton;

    /// <summary>An upgrade button asks; its name's tail ("Speed", "Breaking", "Handling") says which.</summary>
    public void OnUpgradeCar()
    {
        sound?.OtherButtonsSound();
        tempUpgradeName = UICamera.currentButton?.node.name ?? "";
        var panel = UICamera.currentButton?.GetComponent<CarUpgradePanel>();
        OpenPopUp(panel?.question ?? UPGRADE_QUESTION, PopUpQuestion.UpgradeCar);
    }

    public void OnBUY()
    {
        sound?.OtherButtonsSound();
        OpenPopUp(CarSelectionView.PurchaseQuestion(), PopUpQuestion.PurchaseCar);
    }

    /// <summary>Opens the pop-up with a question; <paramref name="hidesUpgrades"/> for the colour and wheel questions.</summary>
    public void OpenPopUp(string question, PopUpQuestion asked, bool hidesUpgrades = false)
    {
        if (popUpPanelObject == null) return;
        popUpPanelObject.Raise(asked);
        popUpPanelObject.node.SetActive(true);
        popUpPanelObject.Ask(question);
        if (hidesUpgrades) carSelectionObject?.upgrades?.SetActive(false);
    }

    /// <summary>The pop-up's "yes": the asked action, once; the pop-up closes whatever the action does.</summary>
    public void UpgradeCar()
    {
        sound?.OtherButtonsSound();
        try
        {
            switch (popUpPanelObject?.FirstRaised())
            {
                case PopUpQuestion.UpgradeColor: ConfirmUpgradeColor(); break;
                case PopUpQuestion.UpgradeCar: ConfirmUpgrade(); break;
                case PopUpQuestion.PurchaseCar: ConfirmPurchaseCar(); break;
                case PopUpQuestion.ChangeQuality: ConfirmChangeQuality(); break;
                case PopUpQuestion.UnlockEnvironment: ConfirmUnlockEnvironment(); break;
                case PopUpQuestion.UpgradeCarWheel: ConfirmUpgradeCarWheel(); break;
            }
        }
        finally
        {
            HidePopUpPanel();
        }
    }

    /// <summary>The pop-up's "no" and the end of every "yes": closes and forgets the question.</summary>
    public void HidePopUpPanel()
    {
        sound?.OtherButtonsSound();
        popUpPanelObject?.node.SetActive(false);
        carSelectionObject?.ShowUpgrades(); // never for a bike not yet bought
        popUpPanelObject?.ClearFlags();
    }

    // Without the pop-up there is no question to keep.
    void SetFlag(Action<PopUpView, bool> set, bool value)
    {
        if (popUpPanelObject != null) set(popUpPanelObject, value);
    }

    void ConfirmUpgrade()
    {
        var tail = tempUpgradeName.Length > BUTTON_NAME_PREFIX ? tempUpgradeName[BUTTON_NAME_PREFIX..] : "";
        if (tail is "Speed" or "Breaking" or "Handling") ConfirmUpgrade(tail);
        else Log.Warning($"UIManager: the upgrade button \"{tempUpgradeName}\" names no upgrade; nothing is bought.");
    }

    void ConfirmUnlockEnvironment()
    {
        var button = tempEnvironmentButton;
        if (button != null) environmentViewObject?.UnLockEnvironment(button.environmentId, button.price);
    }

    // The garage's and the options' actions, supplied by their own parts of this class.
    partial void ConfirmUpgradeColor();
    partial void ConfirmUpgrade(string upgrade);
    partial void ConfirmPurchaseCar();
    partial void ConfirmChangeQuality();
    partial void ConfirmUpgradeCarWheel();
}
