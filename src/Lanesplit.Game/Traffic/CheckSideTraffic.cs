using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Game.Traffic;

/// <summary>
/// A side sensor of a traffic vehicle, a trigger volume over the neighbouring lane. It reports clear on
/// every activation until another vehicle enters it; only an activation clears it again, so a vehicle
/// that moved over (or the bike's horn chain) marks it taken by hand.
/// </summary>
public sealed class CheckSideTraffic : Behaviour, ITriggerEnter
{
    public bool isSideClear = true;

    protected override void OnEnable() => isSideClear = true;

    public void OnTriggerEnter(Collider other)
    {
        if (other.node.CompareTag("OtherCar")) isSideClear = false;
    }
}
