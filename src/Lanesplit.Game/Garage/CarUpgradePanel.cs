using System.Collections;
using Lanesplit.Game.Core;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Garage;

/// <summary>
/// One upgrade button of the garage (speed, handling or brake): the price of the shown bike's next
/// level, or the caption of the cap once the rating has reached it. The purchase takes the price,
/// raises the level (stored at once) and the rating by 5 and refreshes the garage's bars. A rating at
/// or above its cap (a hand-edited record) sells nothing more.
/// </summary>
public abstract class CarUpgradePanel : Behaviour
{
    public int currentUpgrade;
    public bool maximumUpdated;
    /// <summary>The group that shows the price; hidden at the cap.</summary>
    public SceneNode? upgradePrice;
    public UILabel? upgradeLable;
    /// <summary>The price step of the shown bike: 500 for a cap below 60 %, else 1000.</summary>
    public int currentUpgradePrice;
    public UILabel? displayPrice;
    public CarSelectionView? carSelectionViewObject;

    const float PRICE_DELAY = 0.01f;
    const float LOW_CAP = 60f;
    const int LOW_STEP = 500;
    const int HIGH_STEP = 1000;

    protected abstract string caption { get; }
    protected abstract string maximumCaption { get; }
    protected abstract int Level(CarIndividual bike);
    protected abstract void SetLevel(CarIndividual bike, int level);
    protected abstract float Rating(CarIndividual bike);
    protected abstract void SetRating(CarIndividual bike, float rating);
    protected abstract float Cap(CarIndividual bike);

    static CarIndividual? bike => CarSelectionView.selectedCar;

    protected override void OnEnable() => StartRoutine(SetPrice());

    IEnumerator SetPrice()
    {
        yield return new WaitForSeconds(PRICE_DELAY);
        CheckForMaximum();
    }

    /// <summary>Shows the price of the next level, or the cap's caption with the button switched off.</summary>
    public void CheckForMaximum()
    {
        if (bike is not { } b) return;
        currentUpgrade = Level(b);
        currentUpgradePrice = PriceStep(b);
        maximumUpdated = Rating(b) >= Cap(b);
        if (upgradeLable != null) upgradeLable.text = maximumUpdated ? maximumCaption : caption;
        upgradePrice?.SetActive(!maximumUpdated);
        var button = GetComponent<UIButton>();
        if (button != null) button.isEnabled = !maximumUpdated;
        if (!maximumUpdated) DisplayCurrentUpgradePrice();
    }

    public void DisplayCurrentUpgradePrice()
    {
        if (displayPrice != null) LabelNumbers.Show(displayPrice, currentUpgrade * currentUpgradePrice);
    }

    /// <summary>The question before the next level: what, to which level, for how much; null without a shown bike.</summary>
    public string? question => bike is { } b ? Questions.Upgrade(caption, Level(b) + 1, Level(b) * PriceStep(b)) : null;

    /// <summary>The price of going from level n to n + 1 is n times this step.</summary>
    int PriceStep(CarIndividual b) => Cap(b) < LOW_CAP ? LOW_STEP : HIGH_STEP;

    /// <summary>The confirmed upgrade: bought if the money reaches its price and the rating is below its cap.</summary>
    public void CheckForEnoghMoney()
    {
        if (bike is not { } b || Rating(b) >= Cap(b)) return;
        using var purchase = GameServices.store.Batch(); // the money and the level together, or neither
        if (!CarSelectionView.Spend(Level(b) * PriceStep(b))) return;
        SetLevel(b, Level(b) + 1);
        SetRating(b, Rating(b) + Constants.ON_UPGRADE_INCREASE_PERCENTAGE);
        CheckForMaximum();
        carSelectionViewObject?.SetCurrentCarUpgrades();
    }
}
