/*
 * Tells GarageChoiceButton which wheel entry to check; an id outside the bike's lock list counts
 * as locked.
 */
namespace Lanesplit.Game.Garage;

/// <summary>One wheel set's button.</summary>
public sealed class CarWheelSelection : GarageChoiceButton
{
    public int currentWheelId;
    public int unlockPrice;

    protected override bool IsLockedOn(CarIndividual bike) => Entry(bike.isTyreMaterialsLocked, currentWheelId);

    protected override bool IsWornOn(CarIndividual bike) => bike.currentTyreMaterialID == currentWheelId;
}
