using Lanesplit.Game.Core;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Game.Garage;

// Buying the shown bike, its colours and its wheel sets, and wearing them. Money goes only for what is
// locked: choosing what is already owned just applies it. An id past the end of its list is refused
// before any money is taken. A purchase's writes (the money, through its signal's handler, and the item)
// are one batch of the store: a kill between them must not take the money and leave the item locked.
public sealed partial class CarSelectionView
{
    static GameManager game => GameManager.Instance!;

    CarIndividual? shownCar => (uint)currentCar < (uint)cars.Count ? cars[currentCar] : null;

    /// <summary>The question before buying the shown bike, naming it and its price.</summary>
    public static string PurchaseQuestion() =>
        selectedCar is { } bike ? UI.Questions.BuyBike(bike.node.name, bike.carPrice) : UI.Questions.BuyBike("bike", 0);

    /// <summary>Buys the shown bike if the money reaches its price; an owned bike is only shown as owned.</summary>
    public void PurchaseCar()
    {
        if (shownCar is not { } bike) return;
        using var purchase = GameServices.store.Batch();
        if (bike.isCarLocked && !Spend(bike.carPrice)) return;
        bike.isCarLocked = false;
        upgrades?.SetActive(true);
        carLock?.SetActive(false);
        if (buttonPlay != null) buttonPlay.isEnabled = true;
        selectedCar = bike;
        CheckForUnlockCarAchivements();
    }

    /// <summary>Tells the achievements whether every bike is owned.</summary>
    public void CheckForUnlockCarAchivements() => game.isAllCarsUnlocked = AreAllCarsUnlocked(cars);

    public static bool AreAllCarsUnlocked(IReadOnlyList<CarIndividual> bikes)
    {
        foreach (var bike in bikes)
            if (bike.isCarLocked) return false;
        return true;
    }

    /// <summary>Paints the shown bike in one of its colours.</summary>
    public void ChangeCarColor(int colorId)
    {
        if (shownCar is not { } bike || !IsColor(bike, colorId)) return;
        bike.bodyMaterial!.mainTexture = bike.carColores[colorId];
        bike.currentCarColorID = colorId;
        RefreshChoices();
    }

    /// <summary>Fits one of the shown bike's wheel sets.</summary>
    public void ChangeCarWheel(int wheelId)
    {
        if (shownCar is not { } bike || !IsWheel(bike, wheelId)) return;
        if ((uint)bike.currentTyreMaterialID < (uint)bike.carTyres.Count) bike.carTyres[bike.currentTyreMaterialID].SetActive(false);
        bike.carTyres[wheelId].SetActive(true);
        bike.currentTyreMaterialID = wheelId;
        RefreshChoices();
    }

    /// <summary>The colour and wheel buttons mark what the bike now wears and what is now open.</summary>
    void RefreshChoices()
    {
        if (upgrades == null) return;
        foreach (var button in upgrades.GetComponentsInChildren<GarageChoiceButton>()) button.CheckForLock();
    }

    /// <summary>Buys a colour for the shown bike (only if it is locked) and paints it.</summary>
    public void UnlockCarColor(int colorId, int price)
    {
        if (shownCar is not { } bike || !IsColor(bike, colorId)) return;
        using var purchase = GameServices.store.Batch();
        if (bike.isCarColorsLocked[colorId])
        {
            if (!Spend(price)) return;
            bike.isCarColorsLocked[colorId] = false; // the list the record shares
            UpgradeManager.Instance?.StoreCarTyresAndMaterialsUpdate();
        }
        ChangeCarColor(colorId);
    }

    /// <summary>Buys a wheel set for the shown bike (only if it is locked) and fits it.</summary>
    public void UnlockCarWheel(int wheelId, int price)
    {
        if (shownCar is not { } bike || !IsWheel(bike, wheelId)) return;
        using var purchase = GameServices.store.Batch();
        if (bike.isTyreMaterialsLocked[wheelId])
        {
            if (!Spend(price)) return;
            bike.isTyreMaterialsLocked[wheelId] = false;
            UpgradeManager.Instance?.StoreCarTyresAndMaterialsUpdate();
        }
        ChangeCarWheel(wheelId);
    }

    /// <summary>The purchase rule: takes the price if the money reaches it, and otherwise says so.</summary>
    public static bool Spend(int price)
    {
        if (game.playerMoney < price)
        {
            UIManager.Instance?.ShowNotEnoughMoney(price);
            return false;
        }
        game.playerMoney -= price;
        return true;
    }

    static bool IsColor(CarIndividual bike, int colorId) =>
        Known(colorId, bike.carColores.Count, bike.isCarColorsLocked.Count, "colour", bike);

    static bool IsWheel(CarIndividual bike, int wheelId) =>
        Known(wheelId, bike.carTyres.Count, bike.isTyreMaterialsLocked.Count, "wheel set", bike);

    static bool Known(int id, int count, int locks, string what, CarIndividual bike)
    {
        if ((uint)id < (uint)Math.Min(count, locks)) return true;
        Log.Warning($"CarSelectionView: {bike.node.name} has no {what} {id}; nothing is bought or changed.");
        return false;
    }
}
