/*
 * Maps the base panel's captions, level, rating and cap to a bike's handling.
 */
using Lanesplit.Platform.Core;

namespace Lanesplit.Game.Garage;

/// <summary>The handling upgrade of the shown bike; the pop-up's "yes" reaches it through <see cref="instance"/>.</summary>
public sealed class CarHandlingUpgrade : CarUpgradePanel
{
    public static CarHandlingUpgrade? instance;

    /// <summary>
    /// Runs before the first instance is created, so the reset is registered before Awake can fill
    /// the field.
    /// </summary>
    static CarHandlingUpgrade() => StaticResets.Register(static () => instance = null);

    protected override void Awake() => instance = this;

    protected override string caption => "Handling";
    protected override string maximumCaption => "Maximum handling";
    protected override int Level(CarIndividual bike) => bike.currentHandlingUpgrade;
    protected override void SetLevel(CarIndividual bike, int level) => bike.currentHandlingUpgrade = level;
    protected override float Rating(CarIndividual bike) => bike.minimumHandlingPercentage;
    /// <summary>
    /// Sets a plain field that is not reported; CarIndividual.Start adds level - 1 steps to the
    /// starting rating, so level 3 adds two.
    /// </summary>
    protected override void SetRating(CarIndividual bike, float rating) => bike.minimumHandlingPercentage = rating;
    protected override float Cap(CarIndividual bike) => bike.maximumHandlingPercentage;
}
