/*
 * Binds the purchase flow of CarUpgradePanel to a bike's speed: the base class works out price,
 * cap and order of steps, and reads or writes the bike through these overrides.
 */
using Lanesplit.Platform.Core;

namespace Lanesplit.Game.Garage;

/// <summary>The speed upgrade of the shown bike; the pop-up's "yes" reaches it through <see cref="instance"/>.</summary>
public sealed class CarSpeedUpgrade : CarUpgradePanel
{
    public static CarSpeedUpgrade? instance;

    /// <summary>
    /// Runs before the first use of the field, so its reset is registered before a panel is stored.
    /// </summary>
    static CarSpeedUpgrade() => StaticResets.Register(static () => instance = null);

    protected override void OnEnable()
    {
        instance = this;
        base.OnEnable();
    }

    protected override string caption => "Speed";
    protected override string maximumCaption => "Maximum speed";
    protected override int Level(CarIndividual bike) => bike.currentSpeedUpgrade;
    protected override void SetLevel(CarIndividual bike, int level) => bike.currentSpeedUpgrade = level;
    /// <summary>
    /// The minimum serves as the current rating: at 50 with a cap of 60, two purchases of 5 reach
    /// the cap.
    /// </summary>
    protected override float Rating(CarIndividual bike) => bike.minimumForwardSpeedPercentage;
    protected override void SetRating(CarIndividual bike, float rating) => bike.minimumForwardSpeedPercentage = rating;
    protected override float Cap(CarIndividual bike) => bike.maximumForwardSpeedPercentage;
}
