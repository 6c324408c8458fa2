using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Storage;
using Lanesplit.Platform;

namespace Lanesplit.Game.Garage;

/// <summary>
/// The bike records and the environment locks. It owns the garage bikes (<see cref="PlayerCarsForSelection"/>)
/// and their ride templates (<see cref="PlayerCars"/>), index-aligned by garage position; a change to a
/// garage bike's progress is mirrored into its template and the record list of its kind is written to
/// the store at once. Loading is in the other parts of this class.
/// </summary>
public sealed partial class UpgradeManager : Singleton<UpgradeManager>
{
    /// <summary>The environment buttons, by environment id.</summary>
    public List<EnvironmentSelection> environmentSelection = new();
    public UpgradeList upgrades = new();
    public VisualAppearanceList visualAppearance = new();
    /// <summary>The ride templates by garage position; the ride camera copies the chosen one.</summary>
    public List<PlayerCar> PlayerCars = new();
    /// <summary>The garage bikes by garage position.</summary>
    public List<CarIndividual> PlayerCarsForSelection = new();
    /// <summary>Initial lock of each wheel set (true = locked); every bike gets its own copy.</summary>
    public List<bool> isTyreMaterialsLocked = new();
    /// <summary>Initial lock of each colour (true = locked); every bike gets its own copy.</summary>
    public List<bool> isCarColorsLocked = new();
    /// <summary>The garage's stage with the bikes; shown only while the menu scene is loaded.</summary>
    public SceneNode? garage;

    const int MENU_SCENE = 0;

    static SettingsStore store => GameServices.store;

    protected override void Awake() => SetUpgradesData();

    protected override void OnEnable()
    {
        GameSignals.onGameOver += OnGameOver;
        GameSignals.onGameStop += OnGameStop;
        engine.scenes.sceneLoaded += OnSceneLoaded;
    }

    protected override void OnDisable()
    {
        GameSignals.onGameOver -= OnGameOver;
        GameSignals.onGameStop -= OnGameStop;
        engine.scenes.sceneLoaded -= OnSceneLoaded;
    }

    void OnSceneLoaded(int sceneIndex) => garage?.SetActive(sceneIndex == MENU_SCENE);

    public void UpdateCarSpeedUpgrade(CarIndividual car)
    {
        if (Record(car) is not { } r) return;
        PlayerCars[car.currentCarID].currentSpeedUpgrade = car.currentSpeedUpgrade;
        r.carSpeed = car.currentSpeedUpgrade;
        StoreCarUpgradeUpdate();
    }

    public void UpdateCarHandlingUpgrade(CarIndividual car)
    {
        if (Record(car) is not { } r) return;
        PlayerCars[car.currentCarID].currentHandlingUpgrade = car.currentHandlingUpgrade;
        r.carHandling = car.currentHandlingUpgrade;
        StoreCarUpgradeUpdate();
    }

    public void UpdateCarBrakeUpgrade(CarIndividual car)
    {
        if (Record(car) is not { } r) return;
        PlayerCars[car.currentCarID].currentBrakeUpgrade = car.currentBrakeUpgrade;
        r.carBrake = car.currentBrakeUpgrade;
        StoreCarUpgradeUpdate();
    }

    /// <summary>The ride template keeps no copy of the lock: a locked bike never reaches a ride.</summary>
    public void UpdateCarLockedUnlockedData(CarIndividual car)
    {
        if (Record(car) is not { } r) return;
        r.isCarLocked = car.isCarLocked;
        StoreCarUpgradeUpdate();
    }

    public void UpdateCurrentCarColorID(CarIndividual car)
    {
        if (Appearance(car) is not { } a) return;
        PlayerCars[car.currentCarID].currentCarColorID = car.currentCarColorID;
        a.currentCarColorID = car.currentCarColorID;
        StoreCarTyresAndMaterialsUpdate();
    }

    public void UpdateCurrentCarTyreMaterialID(CarIndividual car)
    {
        if (Appearance(car) is not { } a) return;
        PlayerCars[car.currentCarID].currentTyreMaterialID = car.currentTyreMaterialID;
        a.currentTyreMaterialID = car.currentTyreMaterialID;
        StoreCarTyresAndMaterialsUpdate();
    }

    /// <summary>The bike, its record and its template share one wheel-lock list from here on.</summary>
    public void UpdateIsTyreMaterialLockedData(CarIndividual car)
    {
        if (Appearance(car) is not { } a) return;
        PlayerCars[car.currentCarID].isTyreMaterialsLocked = car.isTyreMaterialsLocked;
        a.isTyreMaterialsLocked = car.isTyreMaterialsLocked;
        StoreCarTyresAndMaterialsUpdate();
    }

    /// <summary>The bike, its record and its template share one colour-lock list from here on.</summary>
    public void UpdateIsCarColorLockedData(CarIndividual car)
    {
        if (Appearance(car) is not { } a) return;
        PlayerCars[car.currentCarID].isCarColorsLocked = car.isCarColorsLocked;
        a.isCarColorsLocked = car.isCarColorsLocked;
        StoreCarTyresAndMaterialsUpdate();
    }

    public void StoreCarUpgradeUpdate()
    {
        if (!isLoading) store.SetString(StoredKeys.PLAYER_CAR_UPGRADES, BikeRecordsJson.Write(upgrades));
    }

    public void StoreCarTyresAndMaterialsUpdate()
    {
        if (!isLoading) store.SetString(StoredKeys.CAR_TYRES_AND_MATERIALS, BikeRecordsJson.Write(visualAppearance));
    }

    /// <summary>Stores 1 under the button's key while it is locked, else 0.</summary>
    public void UpdateEnvironmentDetails(EnvironmentSelection environment) =>
        store.SetInt(StoredKeys.EnvironmentKey(environment.environmentId), environment.isLocked ? 1 : 0);

    /// <summary>Rebuilds both record lists from the garage bikes and their templates and writes them.</summary>
    public void OnGameStop()
    {
        int count = BikeCount;
        for (int i = 0; i < count && i < upgrades.upgrades.Count && i < visualAppearance.visualAppearance.Count; i++)
        {
            var template = PlayerCars[i];
            upgrades.upgrades[i] = new Upgrades(PlayerCarsForSelection[i].isCarLocked, template.currentHandlingUpgrade,
                template.currentSpeedUpgrade, template.currentBrakeUpgrade);
            visualAppearance.visualAppearance[i] = new VisualAppearance(template.node.name, template.isTyreMaterialsLocked,
                template.currentTyreMaterialID, template.isCarColorsLocked, template.currentCarColorID);
        }
        StoreCarUpgradeUpdate();
        StoreCarTyresAndMaterialsUpdate();
    }

    public void OnGameOver() { }

    /// <summary>Bikes that have both a garage model and a ride template.</summary>
    public int BikeCount => Math.Min(PlayerCars.Count, PlayerCarsForSelection.Count);

    Upgrades? Record(CarIndividual car) =>
        IsKnown(car) && car.currentCarID < upgrades.upgrades.Count ? upgrades.upgrades[car.currentCarID] : null;

    VisualAppearance? Appearance(CarIndividual car) =>
        IsKnown(car) && car.currentCarID < visualAppearance.visualAppearance.Count ? visualAppearance.visualAppearance[car.currentCarID] : null;

    bool IsKnown(CarIndividual car) => (uint)car.currentCarID < (uint)BikeCount;
}
