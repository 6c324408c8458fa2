using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Core;

/// <summary>The purchase check against the money.</summary>
public sealed class PurchaseTests : BootedGameTest
{
    [Theory]
    [InlineData(1500f, true, 500f, 1)]
    [InlineData(2000f, true, 0f, 1)] // a price equal to the money is affordable
    [InlineData(2000.5f, false, 2000f, 0)] // half a coin short: nothing changes, nothing is announced
    public void A_purchase_takes_the_price_only_when_the_money_covers_it(float price, bool bought, float moneyAfter, int signals)
    {
        Assert.Equal(bought, gm.isPlayerHaveEnoughMoneyForPurchase(price));
        Assert.Equal(moneyAfter, gm.playerMoney);
        Assert.Equal(signals, moneySignals);
        Assert.Equal(moneyAfter, game.store.GetFloat(StoredKeys.PLAYER_MONEY));
    }
}
