using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Game.Garage;

// The load at creation. A stored record is never trusted as it stands: each value that can be read and
// is in range is kept, anything else takes its initial value, and a text that needed mending is kept
// under a side key before the mended one replaces it. Each record is written once, at the end.
public sealed partial class UpgradeManager
{
    /// <summary>
    /// Turns both store methods into no-ops while set. Outside SetUpgradesData it is false, so the
    /// initial-value methods do write when called on their own.
    /// </summary>
    bool isLoading;

    public void SetUpgradesData()
    {
        // Only logs; loading goes on with the first BikeCount bikes whatever it finds.
        CheckBikeLists();
        // The initial-value methods append and then use entry i, so both lists must start empty.
        visualAppearance = new VisualAppearanceList();
        upgrades = new UpgradeList();
        isLoading = true;
        try
        {
            // The two kinds are decided separately: a missing appearance text leaves stored
            // upgrades alone, and the reverse.
            if (store.HasKey(StoredKeys.PLAYER_CAR_UPGRADES)) SetTheStoredUpgradeValuesOfTheCar();
            else SetAnInitialUpgradeValuesOfTheCars();
            if (store.HasKey(StoredKeys.CAR_TYRES_AND_MATERIALS)) SetTheStoredValuesOfCarTyresAndColorsOfTheCars();
            else SetAnInitialValuesOfCarTyaresAndColorsOfTheCars();
        }
        finally
        {
            // Cleared even when loading throws; a flag left set would silently drop every later
            // save.
            isLoading = false;
        }
        // Must follow the clearing of the flag, or neither call would write.
        StoreCarUpgradeUpdate();
        StoreCarTyresAndMaterialsUpdate();
        // Comes after the appearance records are played, since that is where the bikes get their
        // colour ids.
        for (int i = 0; i < BikeCount; i++) PlayerCarsForSelection[i].SetCurrentCarColor();
        GetInitialDetailsOfAnEnvironments();
        // Bikes bought before the achievements existed count too, not only those bought from now on.
        if (GameManager.Instance is { } game) game.isAllCarsUnlocked = CarSelectionView.AreAllCarsUnlocked(PlayerCarsForSelection);
    }

    public void SetAnInitialUpgradeValuesOfTheCars()
    {
        for (int i = 0; i < BikeCount; i++)
        {
            // Bike 0 starts owned, the others locked, all at level 1.
            upgrades.upgrades.Add(new Upgrades(i != 0, 1, 1, 1));
            PlayerCarsForSelection[i].isCarLocked = i != 0;
            PlayUpgrades(i, upgrades.upgrades[i]);
        }
        StoreCarUpgradeUpdate();
    }

    public void SetTheStoredUpgradeValuesOfTheCar()
    {
        string text = store.GetString(StoredKeys.PLAYER_CAR_UPGRADES);
        var reader = new StoredRecordText();
        // Holds exactly BikeCount entries even for an unreadable text, so the loop below can index
        // it without a check.
        upgrades = ReadUpgrades(text, reader);
        KeepIfMended(StoredKeys.PLAYER_CAR_UPGRADES, StoredKeys.PLAYER_CAR_UPGRADES_BROKEN, text, reader);
        for (int i = 0; i < BikeCount; i++)
        {
            // Set here because PlayUpgrades copies only the levels.
            PlayerCarsForSelection[i].isCarLocked = upgrades.upgrades[i].isCarLocked;
            PlayUpgrades(i, upgrades.upgrades[i]);
        }
    }

    // The template takes the levels directly; the garage bike through its properties, brake first.
    void PlayUpgrades(int i, Upgrades record)
    {
        var template = PlayerCars[i];
        template.currentBrakeUpgrade = record.carBrake;
        template.currentHandlingUpgrade = record.carHandling;
        template.currentSpeedUpgrade = record.carSpeed;
        var bike = PlayerCarsForSelection[i];
        bike.currentBrakeUpgrade = record.carBrake;
        bike.currentHandlingUpgrade = record.carHandling;
        bike.currentSpeedUpgrade = record.carSpeed;
    }

    /// <summary>
    /// Builds one record per bike. Where a bike has no stored object, bike 0 is open, the others
    /// are locked and the levels are 1. The keys are property names, so renaming one makes older
    /// texts read as lacking it. The caps come from the bike's percentages as they stand before
    /// PlayUpgrades sets its levels; with a cap of 6, a stored 9 becomes 6 and a stored 0 becomes
    /// 1.
    /// </summary>
    UpgradeList ReadUpgrades(string text, StoredRecordText reader)
    {
        var items = reader.Items(text, nameof(UpgradeList.upgrades), BikeCount);
        var list = new UpgradeList();
        for (int i = 0; i < BikeCount; i++)
        {
            var bike = PlayerCarsForSelection[i];
            var item = items[i];
            list.upgrades.Add(new Upgrades(
                reader.Bool(item, i, nameof(Upgrades.isCarLocked), initial: i != 0),
                reader.Level(item, i, nameof(Upgrades.carHandling), CarIndividual.LevelCap(bike.minimumHandlingPercentage, bike.maximumHandlingPercentage)),
                reader.Level(item, i, nameof(Upgrades.carSpeed), CarIndividual.LevelCap(bike.minimumForwardSpeedPercentage, bike.maximumForwardSpeedPercentage)),
                reader.Level(item, i, nameof(Upgrades.carBrake), CarIndividual.LevelCap(bike.minimumBrakePercentage, bike.maximumBrakePercentage))));
        }
        return list;
    }

    public void SetAnInitialValuesOfCarTyaresAndColorsOfTheCars()
    {
        for (int i = 0; i < BikeCount; i++)
        {
            // Each bike needs new lists: PlayAppearance passes them on by reference, so handing
            // over the manager's own would make one bike's unlock show on all.
            var record = new VisualAppearance(PlayerCars[i].node.name, new List<bool>(isTyreMaterialsLocked), 0,
                new List<bool>(isCarColorsLocked), 0);
            visualAppearance.visualAppearance.Add(record);
            PlayAppearance(i, record);
        }
        StoreCarTyresAndMaterialsUpdate();
    }

    public void SetTheStoredValuesOfCarTyresAndColorsOfTheCars()
    {
        string text = store.GetString(StoredKeys.CAR_TYRES_AND_MATERIALS);
        var reader = new StoredRecordText();
        visualAppearance = ReadAppearance(text, reader);
        KeepIfMended(StoredKeys.CAR_TYRES_AND_MATERIALS, StoredKeys.CAR_TYRES_AND_MATERIALS_BROKEN, text, reader);
        for (int i = 0; i < BikeCount; i++) PlayAppearance(i, visualAppearance.visualAppearance[i]);
    }

    // The record's own lists are handed over, so record, template and garage bike share them.
    void PlayAppearance(int i, VisualAppearance record)
    {
        var template = PlayerCars[i];
        // An entry changed in place shows in all three holders; a replaced list has to be shared
        // again through the matching Update method.
        template.isTyreMaterialsLocked = record.isTyreMaterialsLocked;
        template.currentTyreMaterialID = record.currentTyreMaterialID;
        template.isCarColorsLocked = record.isCarColorsLocked;
        template.currentCarColorID = record.currentCarColorID;
        var bike = PlayerCarsForSelection[i];
        bike.isTyreMaterialsLocked = record.isTyreMaterialsLocked;
        bike.currentTyreMaterialID = record.currentTyreMaterialID;
        bike.isCarColorsLocked = record.isCarColorsLocked;
        bike.currentCarColorID = record.currentCarColorID;
    }

    VisualAppearanceList ReadAppearance(string text, StoredRecordText reader)
    {
        var items = reader.Items(text, nameof(VisualAppearanceList.visualAppearance), BikeCount);
        var list = new VisualAppearanceList();
        for (int i = 0; i < BikeCount; i++)
        {
            var item = items[i];
            // Read before the worn ids, which are checked against these lists. With locks true,
            // false, true and a stored id of 5, WornId clamps to 2, finds it locked and returns 1.
            var wheels = reader.Locks(item, i, nameof(VisualAppearance.isTyreMaterialsLocked), isTyreMaterialsLocked);
            var colours = reader.Locks(item, i, nameof(VisualAppearance.isCarColorsLocked), isCarColorsLocked);
            // The name comes from the template, not the text, as records are matched by position.
            // WornId may unlock entry 0 in the same list the record receives.
            list.visualAppearance.Add(new VisualAppearance(PlayerCars[i].node.name,
                wheels, reader.WornId(item, i, nameof(VisualAppearance.currentTyreMaterialID), wheels),
                colours, reader.WornId(item, i, nameof(VisualAppearance.currentCarColorID), colours)));
        }
        return list;
    }

    // The text as it was goes aside and into the log before the mended one is written over it.
    /// <summary>Characters of a broken record kept under its side key.</summary>
    public const int SIDE_COPY_LIMIT = 64 * 1024;

    static void KeepIfMended(string key, string sideKey, string text, StoredRecordText reader)
    {
        if (!reader.isRepaired) return;
        string kept = text.Length <= SIDE_COPY_LIMIT ? text : text[..SIDE_COPY_LIMIT];
        store.SetString(sideKey, kept);
        string cut = kept.Length < text.Length ? $" (its first {SIDE_COPY_LIMIT} of {text.Length} characters)" : "";
        // The log line itself is cut at its limit, saying so: a huge record must not become a huge log.
        Log.Warning($"Bike records: \"{key}\" could not be used as stored ({string.Join("; ", reader.problems)}). " +
                    $"The valid values are kept, the rest start from their initial values; the stored text is kept under \"{sideKey}\"{cut}: {text}");
    }

    /// <summary>A place without a price is always open; the others read their stored lock, locked when missing.</summary>
    public void GetInitialDetailsOfAnEnvironments()
    {
        for (int i = 0; i < environmentSelection.Count; i++)
        {
            bool isLockable = i >= PlaceTable.All.Count || PlaceTable.All[i].isLockable;
            environmentSelection[i].isLocked = isLockable &&
                store.GetInt(StoredKeys.EnvironmentKey(i), StoredKeys.DEFAULT_ENVIRONMENT_LOCK) == 1;
        }
    }

    void CheckBikeLists()
    {
        // BikeCount is the smaller count: 5 templates and 4 garage bikes give 4, and the fifth
        // template gets no record.
        if (PlayerCars.Count != PlayerCarsForSelection.Count)
            Log.Error($"UpgradeManager: {PlayerCars.Count} ride templates for {PlayerCarsForSelection.Count} garage bikes; only {BikeCount} are used.");
        for (int i = 0; i < BikeCount; i++)
        {
            // Loading goes by position but later updates find the record by currentCarID, so a
            // mismatch would save one bike's progress under another.
            if (PlayerCarsForSelection[i].currentCarID != i)
                Log.Error($"UpgradeManager: the garage bike at position {i} says it is bike {PlayerCarsForSelection[i].currentCarID}.");
        }
    }
}
