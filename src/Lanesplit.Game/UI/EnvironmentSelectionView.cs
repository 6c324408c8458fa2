using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Core;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>The environment buttons, by environment id, and the purchase of a locked environment.</summary>
public sealed class EnvironmentSelectionView : Behaviour
{
    /// <summary>Environment ids count from 0, scenes from 1.</summary>
    const int SCENE_OF_FIRST = 1;

    public List<EnvironmentSelection> Environments = new();
    /// <summary>Shown for a moment after a purchase (it hides itself).</summary>
    public SceneNode? unlockedNotice;

    public EnvironmentSelection? ForScene(int scene)
    {
        int id = scene - SCENE_OF_FIRST;
        return id >= 0 && id < Environments.Count ? Environments[id] : null;
    }

    /// <summary>Buys the environment at its price; too little money changes nothing and says so.</summary>
    public void UnLockEnvironment(int environmentId, int environmentPrice)
    {
        var game = GameManager.Instance!;
        if (environmentId < 0 || environmentId >= Environments.Count) return;
        if (game.playerMoney < environmentPrice)
        {
            UIManager.Instance?.ShowNotEnoughMoney(environmentPrice);
            return;
        }
        using (GameServices.store.Batch()) // the money and the lock together, or neither
        {
            game.playerMoney -= environmentPrice;
            Environments[environmentId].isLocked = false;
        }
        UIManager.Instance?.ReloadScreen();
        unlockedNotice?.SetActive(false);
        unlockedNotice?.SetActive(true);
        CheckForAllEnvironmentsUnlockAchivement();
    }

    /// <summary>All places count as bought when every card, from the first on, is open.</summary>
    public void CheckForAllEnvironmentsUnlockAchivement()
    {
        int open = 0;
        while (open < Environments.Count && !Environments[open].isLocked) open++;
        var game = GameManager.Instance;
        if (game != null) game.isAllEnvironmentsUnLocked = open == PlaceTable.All.Count;
    }
}
