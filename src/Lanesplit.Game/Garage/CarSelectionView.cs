// Minimal form until the full feature lands.
using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Game.Core;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Garage;

/// <summary>
/// The garage screen: the arrows step through the bikes, whose name it shows; the shown bike's position
/// is stored under "currentCar" at every change, and the ride takes that bike.
/// </summary>
public sealed class CarSelectionView : Behaviour
{
    public SceneNode? leftArrow;
    public SceneNode? rightArrow;
    /// <summary>The group of upgrade, colour and wheel controls; hidden behind some pop-up questions.</summary>
    public SceneNode? upgrades;
    public UILabel? bikeName;
    /// <summary>The position of the shown bike.</summary>
    public int currentCar;

    static int carCount => BikeShapes.Garage.Length;

    protected override void OnEnable()
    {
        currentCar = Math.Clamp(GameServices.store.GetInt(StoredKeys.CURRENT_CAR, 0), 0, carCount - 1);
        ShowCar();
    }

    public void OnLeftArrow()
    {
        if (currentCar > 0) ChangeCar(currentCar - 1);
    }

    public void OnRightArrow()
    {
        if (currentCar + 1 < carCount) ChangeCar(currentCar + 1);
    }

    void ChangeCar(int car)
    {
        currentCar = car;
        GameServices.store.SetInt(StoredKeys.CURRENT_CAR, car);
        ShowCar();
    }

    void ShowCar()
    {
        if (bikeName != null) bikeName.text = BikeShapes.Garage[currentCar].Name;
        leftArrow?.SetActive(currentCar > 0);
        rightArrow?.SetActive(currentCar + 1 < carCount);
    }
}
