/*
 * Supplies the base panel with the captions, level, rating and cap of a bike's braking, and keeps
 * the last awakened panel reachable through a static field.
 */
using Lanesplit.Platform.Core;

namespace Lanesplit.Game.Garage;

/// <summary>The braking upgrade of the shown bike; the pop-up's "yes" reaches it through <see cref="instance"/>.</summary>
public sealed class CarBreakUpgrade : CarUpgradePanel
{
    public static CarBreakUpgrade? instance;

    static CarBreakUpgrade() => StaticResets.Register(static () => instance = null);

    protected override void Awake() => instance = this;

    protected override string caption => "Braking";
    protected override string maximumCaption => "Maximum braking";
    protected override int Level(CarIndividual bike) => bike.currentBrakeUpgrade;
    /// <summary>
    /// The property's setter also reports the bike to UpgradeManager, unless its node is a
    /// template; the rating is a plain field without such a report.
    /// </summary>
    protected override void SetLevel(CarIndividual bike, int level) => bike.currentBrakeUpgrade = level;
    protected override float Rating(CarIndividual bike) => bike.minimumBrakePercentage;
    protected override void SetRating(CarIndividual bike, float rating) => bike.minimumBrakePercentage = rating;
    protected override float Cap(CarIndividual bike) => bike.maximumBrakePercentage;
}
