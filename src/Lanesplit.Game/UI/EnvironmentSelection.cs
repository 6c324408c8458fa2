using Lanesplit.Game.Garage;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// One environment button: its id, its price and its lock. Setting the lock stores it at once through
/// <see cref="UpgradeManager"/> (on a template it is only the initial value); the lock icon follows
/// each change and every activation.
/// </summary>
public sealed class EnvironmentSelection : Behaviour
{
    /// <summary>0 suburb, 1 desert, 2 snowy, 3 city at night; the index in the stored key.</summary>
    public int environmentId;
    /// <summary>Money needed to unlock it.</summary>
    public int price;
    /// <summary>The lock icon on the button.</summary>
    public SceneNode? environmentLock;

    bool _isLocked = true;

    public bool isLocked
    {
        get => _isLocked;
        set
        {
            _isLocked = value;
            CheckForLock(); // the icon follows at once, not only when the screen shows again
            if (!node.isTemplate) UpgradeManager.Instance?.UpdateEnvironmentDetails(this);
        }
    }

    protected override void OnEnable() => CheckForLock();

    public void CheckForLock() => environmentLock?.SetActive(isLocked);
}
