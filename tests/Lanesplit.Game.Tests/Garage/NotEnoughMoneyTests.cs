/*
 * Tries four kinds of purchase with 54 coins too few and checks that Yes closes the question,
 * keeps the money and shows both sums in the message box. Purchases names each kind with its
 * price, Ask brings up its question, and the test answers it. A last test pays exactly the price
 * and expects no message.
 */
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Game.UI;

namespace Lanesplit.Game.Tests.Garage;

/// <summary>A purchase the money does not reach: the question closes, and the message box says why.</summary>
public class NotEnoughMoneyTests
{
    /// <summary>
    /// Each price must belong to the very item that Ask clicks, since the starting money and the
    /// expected message are both worked out from it.
    /// </summary>
    public static TheoryData<string, int> Purchases => new()
    {
        { "bike", GarageCatalogue.Bikes[1].price },
        { "upgrade", 500 }, // the first bike's first speed level
        { "paint", GarageCatalogue.Paints[4].price },
        { "wheels", GarageCatalogue.Wheels[2].price },
    };

    /// <summary>
    /// Leaves the question open for the caller to answer. Paint and wheels need their tab first;
    /// the speed button is clicked straight away.
    /// </summary>
    static void Ask(GarageSession g, string what)
    {
        switch (what)
        {
            case "bike":
                g.BrowseTo(1);
                g.Click(GarageScreenBuilder.BUY_BUTTON);
                break;
            case "upgrade":
                g.Click(GarageUpgradesBuilder.SPEED_BUTTON);
                break;
            case "paint":
                g.Click(GarageUpgradesBuilder.PAINT_TAB);
                g.Click(GarageCatalogue.Paints[4].name);
                break;
            default:
                g.Click(GarageUpgradesBuilder.WHEELS_TAB);
                g.Click("Button - Wheels2");
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Purchases))]
    public void Yes_with_too_little_money_closes_the_question_and_says_the_price_and_the_money(string what, int price)
    {
        // For the speed level this is 500 - 54 = 446, so the message must give 500 as the cost and
        // 446 as the money.
        using var g = new GarageSession(money: price - 54);
        Ask(g, what);
        Assert.True(g.popUpShown);
        g.Yes();

        Assert.False(g.popUpShown);
        Assert.Equal(price - 54, g.money);
        var box = g.ui.panelMessage!;
        Assert.True(GarageSession.IsShown(box.node));
        Assert.Equal($"Not enough money: this costs {GeneralNumber.Format(price)} and you have {GeneralNumber.Format(price - 54)}.", box.message!.text);
    }

    [Fact]
    public void Enough_money_buys_without_a_message()
    {
        using var g = new GarageSession(money: 500);
        Ask(g, "upgrade");
        g.Yes();
        Assert.Equal(0f, g.money);
        Assert.False(GarageSession.IsShown(g.ui.panelMessage!.node));
    }
}
