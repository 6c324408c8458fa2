using Lanesplit.Platform;

namespace Lanesplit.Game.Core;

/// <summary>
/// Stores the money on every onUpdatePlayerMoney. Stands in for the menus' own handler until they
/// exist, so the money is written through from the first run on.
/// </summary>
public sealed class MoneyKeeper : Behaviour
{
    protected override void OnEnable() => GameSignals.onUpdatePlayerMoney += StorePlayerMoney;

    protected override void OnDisable() => GameSignals.onUpdatePlayerMoney -= StorePlayerMoney;

    void StorePlayerMoney()
    {
        if (GameManager.Instance is { } game) GameServices.store.SetFloat(StoredKeys.PLAYER_MONEY, game.playerMoney);
    }
}
