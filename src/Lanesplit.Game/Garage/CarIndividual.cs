using Lanesplit.Game.Core;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Game.Garage;

/// <summary>
/// One bike of the garage: its fixed data (ratings and their caps, price, colours, wheel sets) and its
/// progress. Every progress property stores its value and then reports the bike to
/// <see cref="UpgradeManager"/>, which mirrors it into the ride template and writes the record.
/// </summary>
public sealed class CarIndividual : Behaviour
{
    /// <summary>The message sent to the garage view on activation, so its rating bars follow this bike.</summary>
    public const string SET_CURRENT_CAR_UPGRADES = "SetCurrentCarUpgrades";

    /// <summary>The bike's garage position; equal to its index in every per-bike list.</summary>
    public int currentCarID;
    /// <summary>The paint, shared with the bike's ride template; its texture is the chosen colour.</summary>
    public Material? bodyMaterial;
    public Material? tireMaterial;
    /// <summary>The current speed rating in percent: the editor value, grown by the upgrades.</summary>
    public float minimumForwardSpeedPercentage;
    public float maximumForwardSpeedPercentage;
    public float minimumHandlingPercentage;
    public float maximumHandlingPercentage;
    public float minimumBrakePercentage;
    public float maximumBrakePercentage;
    public int carPrice;
    public string priceForDisplay = "";
    /// <summary>One paint texture per colour id.</summary>
    public List<TextureData> carColores = new();
    /// <summary>The garage view; told to refresh its rating bars when this bike shows.</summary>
    public SceneNode? carSelectionViewObject;
    /// <summary>One wheel-set node per wheel id; only the worn one is active.</summary>
    public List<SceneNode> carTyres = new();

    int _currentSpeedUpgrade = 1;
    int _currentHandlingUpgrade = 1;
    int _currentBrakeUpgrade = 1;
    List<bool> _isTyreMaterialsLocked = new();
    int _currentTyreMaterialID;
    List<bool> _isCarColorsLocked = new();
    int _currentCarColorID;
    bool _isCarLocked;

    // A template's values are scene data: nothing to report until it is a live bike.
    UpgradeManager? manager => node.isTemplate ? null : UpgradeManager.Instance;

    public int currentSpeedUpgrade
    {
        get => _currentSpeedUpgrade;
        set { _currentSpeedUpgrade = value; manager?.UpdateCarSpeedUpgrade(this); }
    }

    public int currentHandlingUpgrade
    {
        get => _currentHandlingUpgrade;
        set { _currentHandlingUpgrade = value; manager?.UpdateCarHandlingUpgrade(this); }
    }

    public int currentBrakeUpgrade
    {
        get => _currentBrakeUpgrade;
        set { _currentBrakeUpgrade = value; manager?.UpdateCarBrakeUpgrade(this); }
    }

    /// <summary>Locks by wheel id; the same list as the bike's record and ride template.</summary>
    public List<bool> isTyreMaterialsLocked
    {
        get => _isTyreMaterialsLocked;
        set { _isTyreMaterialsLocked = value; manager?.UpdateIsTyreMaterialLockedData(this); }
    }

    public int currentTyreMaterialID
    {
        get => _currentTyreMaterialID;
        set { _currentTyreMaterialID = value; manager?.UpdateCurrentCarTyreMaterialID(this); }
    }

    /// <summary>Locks by colour id; the same list as the bike's record and ride template.</summary>
    public List<bool> isCarColorsLocked
    {
        get => _isCarColorsLocked;
        set { _isCarColorsLocked = value; manager?.UpdateIsCarColorLockedData(this); }
    }

    public int currentCarColorID
    {
        get => _currentCarColorID;
        set { _currentCarColorID = value; manager?.UpdateCurrentCarColorID(this); }
    }

    public bool isCarLocked
    {
        get => _isCarLocked;
        set { _isCarLocked = value; manager?.UpdateCarLockedUnlockedData(this); }
    }

    /// <summary>The loaded levels become the ratings (a bike that starts hidden does this when first shown).</summary>
    protected override void Start()
    {
        const float P = Constants.ON_UPGRADE_INCREASE_PERCENTAGE;
        minimumBrakePercentage += (currentBrakeUpgrade - 1) * P;
        minimumForwardSpeedPercentage += (currentSpeedUpgrade - 1) * P;
        minimumHandlingPercentage += (currentHandlingUpgrade - 1) * P;
        carSelectionViewObject?.SendMessage(SET_CURRENT_CAR_UPGRADES); // the bars showed the ratings before this
    }

    protected override void OnEnable()
    {
        carSelectionViewObject?.SendMessage(SET_CURRENT_CAR_UPGRADES);
        SetCurrentCarWheel();
        SetCurrentCarColor();
    }

    /// <summary>Shows the worn wheel set and hides the others.</summary>
    public void SetCurrentCarWheel()
    {
        for (int i = 0; i < carTyres.Count; i++) carTyres[i].SetActive(i == currentTyreMaterialID);
    }

    /// <summary>Paints the body with the worn colour; the ride template shares the material, so it follows.</summary>
    public void SetCurrentCarColor()
    {
        if (bodyMaterial == null || (uint)currentCarColorID >= (uint)carColores.Count) return;
        bodyMaterial.mainTexture = carColores[currentCarColorID];
    }

    public void UpdateCurrentSpeed()
    {
        currentSpeedUpgrade++;
        minimumForwardSpeedPercentage += Constants.ON_UPGRADE_INCREASE_PERCENTAGE;
    }

    public void UpdateCurrentHandling()
    {
        currentHandlingUpgrade++;
        minimumHandlingPercentage += Constants.ON_UPGRADE_INCREASE_PERCENTAGE;
    }

    public void UpdateCurrentBreak()
    {
        currentBrakeUpgrade++;
        minimumBrakePercentage += Constants.ON_UPGRADE_INCREASE_PERCENTAGE;
    }

    /// <summary>The highest level of a rating: the levels that fit from the editor value up to the cap.</summary>
    public static int LevelCap(float startPercentage, float maximumPercentage) =>
        1 + Math.Max(0, (int)MathF.Round((maximumPercentage - startPercentage) / Constants.ON_UPGRADE_INCREASE_PERCENTAGE));
}
