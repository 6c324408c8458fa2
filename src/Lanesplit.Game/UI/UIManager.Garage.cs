using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Game.Garage;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.UI;

namespace Lanesplit.Game.UI;

// The garage's buttons: the colour and wheel buttons (an open choice is worn at once, a locked one is
// asked about first), the three rows of the upgrade controls, and the garage's answers to the pop-up.
public sealed partial class UIManager
{
    public CarColorSelection? tempColorButton;
    public CarWheelSelection? tempWheelButton;

    public void OnUpgradeColor()
    {
        sound?.OtherButtonsSound();
        var button = UICamera.currentButton?.GetComponent<CarColorSelection>();
        if (button == null) return;
        tempColorButton = button;
        button.CheckForLock(); // what the shown bike has now, not what it had when the row opened
        if (!button.isLocked)
        {
            carSelectionObject?.ChangeCarColor(button.currentColorId);
            return;
        }
        OpenPopUp(Questions.Paint(button.node.name, button.colorPrice), PopUpQuestion.UpgradeColor, hidesUpgrades: true);
    }

    public void OnUpgradeCarWheel()
    {
        sound?.OtherButtonsSound();
        var button = UICamera.currentButton?.GetComponent<CarWheelSelection>();
        if (button == null) return;
        tempWheelButton = button;
        button.CheckForLock();
        if (!button.isLocked)
        {
            carSelectionObject?.ChangeCarWheel(button.currentWheelId);
            return;
        }
        OpenPopUp(Questions.Wheels(WheelName(button.currentWheelId), button.unlockPrice), PopUpQuestion.UpgradeCarWheel, hidesUpgrades: true);
    }

    static string WheelName(int id) =>
        (uint)id < (uint)GarageCatalogue.Wheels.Length ? GarageCatalogue.Wheels[id].name : "new";

    /// <summary>The tabs over the garage's rows: upgrades, paint, wheels.</summary>
    public void OnGarageUpgrades() => OpenGarageRow(carSelectionObject?.upgradeRow);

    public void OnGaragePaint() => OpenGarageRow(carSelectionObject?.colorRow);

    public void OnGarageWheels() => OpenGarageRow(carSelectionObject?.wheelsMenu);

    void OpenGarageRow(Platform.SceneNode? row)
    {
        sound?.OtherButtonsSound();
        carSelectionObject?.OpenRow(row);
    }

    partial void ConfirmUpgradeColor()
    {
        if (tempColorButton is { } b) carSelectionObject?.UnlockCarColor(b.currentColorId, b.colorPrice);
    }

    partial void ConfirmUpgradeCarWheel()
    {
        if (tempWheelButton is { } b) carSelectionObject?.UnlockCarWheel(b.currentWheelId, b.unlockPrice);
    }

    partial void ConfirmPurchaseCar() => carSelectionObject?.PurchaseCar();

    partial void ConfirmUpgrade(string upgrade)
    {
        CarUpgradePanel? panel = upgrade switch
        {
            "Speed" => CarSpeedUpgrade.instance,
            "Breaking" => CarBreakUpgrade.instance,
            _ => CarHandlingUpgrade.instance,
        };
        if (panel != null) panel.CheckForEnoghMoney();
        else Log.Warning($"UIManager: no {upgrade} panel is up; nothing is bought.");
    }
}
