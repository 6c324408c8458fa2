using System.Collections;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Garage;

/// <summary>
/// A colour or wheel button of the garage: on every activation it reads, for the shown bike, whether
/// its choice is locked, and shows its first child (the lock mark with the price) if so. The worn
/// choice is marked too.
/// </summary>
public abstract class GarageChoiceButton : Behaviour
{
    public bool isLocked;
    /// <summary>The ring around the choice the shown bike wears.</summary>
    public SceneNode? wornMark;

    const float CHECK_DELAY = 0.01f;

    protected abstract bool IsLockedOn(CarIndividual bike);
    protected abstract bool IsWornOn(CarIndividual bike);

    protected override void OnEnable() => StartRoutine(Check());

    IEnumerator Check()
    {
        yield return new WaitForSeconds(CHECK_DELAY);
        CheckForLock();
    }

    public void CheckForLock()
    {
        if (CarSelectionView.selectedCar is not { } bike) return;
        isLocked = IsLockedOn(bike);
        if (node.childCount > 0) node.GetChild(0).SetActive(isLocked);
        wornMark?.SetActive(IsWornOn(bike));
        Refresh(bike);
    }

    /// <summary>What else the button shows of the bike (a colour swatch).</summary>
    protected virtual void Refresh(CarIndividual bike) { }

    protected static bool Entry(List<bool> locks, int id) => (uint)id >= (uint)locks.Count || locks[id];
}
