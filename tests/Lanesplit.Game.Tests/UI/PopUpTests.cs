/*
 * Exercises the pop-up that confirms purchases, mostly through the environment screen, along with
 * the message box that reports a lack of money. A click on a locked environment opens the question
 * and sets a flag saying what is being asked; yes acts on that flag, while no or the back key
 * closes the pop-up without spending anything. The tests compare the money, the locks and the
 * stored values after each answer, since the screen and the store have to agree.
 */
using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Input;
using Lanesplit.Platform.UI;

namespace Lanesplit.Game.Tests.UI;

/// <summary>
/// The confirmation pop-up in front of the environment purchase: its questions, yes acting once, no
/// changing nothing, and its modal rules (the backdrop takes every touch, the back key is "no", an
/// opener clears the other flags, a short button name cannot break the close).
/// </summary>
public class PopUpTests
{
    /// <summary>
    /// Switches the panels directly instead of going through the menus, then runs one frame so that
    /// the environment screen is live before the first click.
    /// </summary>
    static RideSession AtEnvironments()
    {
        var s = new RideSession();
        s.ui.panelHome!.SetActive(false);
        s.ui.panelEnvironment!.SetActive(true);
        s.game.Step();
        return s;
    }

    static bool PopUpShown(RideSession s) => RideSession.IsShown(s.ui.popUpPanelObject!.node);

    /// <summary>
    /// The node names differ from the names the player reads: "Button - Snowy" asks about Tunnel
    /// Side and "Button - CityNight" about Small Town.
    /// </summary>
    [Theory]
    [InlineData("Button - Snowy", "Unlock Tunnel Side for 3,000?")]
    [InlineData("Button - CityNight", "Unlock Small Town for 6,000?")]
    public void A_locked_environment_asks_its_question_and_loads_nothing(string button, string question)
    {
        using var s = AtEnvironments();
        s.Click(button);
        Assert.True(PopUpShown(s));
        Assert.Equal(question, s.ui.popUpPanelObject!.popUpMessage!.text);
        Assert.True(s.ui.isUnlockEnvironment);
        Assert.False(RideSession.IsShown(s.ui.panelLoading));
    }

    /// <summary>
    /// Prices are grouped by thousands, the upgrade's name is put in lower case, and the paint
    /// question keeps its colour tags in the text, so the expected strings include them.
    /// </summary>
    public static TheoryData<string, string> Wordings => new()
    {
        { Questions.Upgrade("Speed", 3, 1000), "Upgrade speed to level 3 for 1,000?" },
        { Questions.BuyBike("Naked", 5000), "Buy the Naked for 5,000?" },
        { Questions.Paint("Red", 5000), "Paint it [00BFFF]Red[-] for [80ff00]5,000[-]?" },
        { Questions.Wheels("Gold Star", 1500), "Fit the Gold Star wheels for 1,500?" },
        { Questions.UnlockPlace("Small Town", 12000), "Unlock Small Town for 12,000?" },
    };

    [Theory]
    [MemberData(nameof(Wordings))]
    public void Each_question_names_its_item_and_price_with_one_question_mark(string text, string expected) =>
        Assert.Equal(expected, text);

    [Fact]
    public void Yes_with_exactly_the_price_buys_once_leaves_nothing_and_opens_the_lock_at_once()
    {
        using var s = AtEnvironments();
        // Having exactly the price is the boundary case: the purchase must go through and leave 0.
        s.gm.playerMoney = PlaceTable.SNOWY_PRICE;
        s.Click("Button - Snowy");
        s.Click(PopUpBuilder.YES_BUTTON);
        Assert.Equal(0f, s.gm.playerMoney);
        // The default of -1 tells a stored 0 from a missing key. For an environment, 0 means open
        // and 1 means locked.
        Assert.Equal(0f, s.game.store.GetFloat(StoredKeys.PLAYER_MONEY, -1f));
        Assert.Equal(0, s.game.store.GetInt(StoredKeys.EnvironmentKey(2), -1));
        var snowy = s.ui.environmentViewObject!.Environments[2];
        Assert.False(snowy.isLocked);
        Assert.False(snowy.environmentLock!.activeSelfFlag);
        Assert.False(PopUpShown(s));
        Assert.False(s.ui.isUnlockEnvironment);
        var notice = s.ui.environmentViewObject.unlockedNotice!;
        Assert.True(notice.activeSelfFlag);
        // The notice goes away on its own, within 1.3 seconds of the purchase.
        s.game.StepSeconds(1.3f);
        Assert.False(notice.activeSelfFlag);
        s.Click("Button - Snowy"); // now open: it rides
        Assert.True(RideSession.IsShown(s.ui.panelLoading));
    }

    [Fact]
    public void One_coin_short_changes_nothing_writes_nothing_and_says_what_is_missing()
    {
        using var s = AtEnvironments();
        // The other side of the boundary: 5999 against a price of 6000 must be refused, with the
        // lock still stored as 1.
        s.gm.playerMoney = PlaceTable.CITY_NIGHT_PRICE - 1;
        s.game.Step();
        s.Click("Button - CityNight");
        s.Click(PopUpBuilder.YES_BUTTON);
        Assert.Equal(PlaceTable.CITY_NIGHT_PRICE - 1, s.gm.playerMoney);
        Assert.Equal(PlaceTable.CITY_NIGHT_PRICE - 1, s.game.store.GetFloat(StoredKeys.PLAYER_MONEY));
        Assert.Equal(1, s.game.store.GetInt(StoredKeys.EnvironmentKey(3), -1));
        Assert.True(s.ui.environmentViewObject!.Environments[3].isLocked);
        Assert.True(RideSession.IsShown(s.ui.panelMessage!.node));
        Assert.Equal("Not enough money: this costs 6000 and you have 5999.", s.ui.panelMessage.message!.text);
        // The back key closes only the message box; the environment screen under it stays open.
        s.Tap(Key.Escape);
        Assert.False(RideSession.IsShown(s.ui.panelMessage.node));
        Assert.True(RideSession.IsShown(s.ui.panelEnvironment));
    }

    [Fact]
    public void The_message_box_busy_wait_shows_its_message_and_close_button_after_three_or_four_seconds()
    {
        using var s = AtEnvironments();
        var box = s.ui.panelMessage!;
        // Sets up the busy look by hand, with the spinner on and the message and close button off,
        // so that StopLoading alone has to undo it.
        box.node.SetActive(true);
        box.loadingRotator!.SetActive(true);
        box.closeButton!.SetActive(false);
        box.message!.node.SetActive(false);
        s.ui.StartRoutine(s.ui.StopLoading());
        // The two checks bracket the wait: still busy at 2.9 seconds, finished at 2.9 + 1.2 = 4.1.
        s.game.StepSeconds(2.9f);
        Assert.True(box.loadingRotator.activeSelfFlag);
        Assert.False(box.closeButton.activeSelfFlag);
        s.game.StepSeconds(1.2f);
        Assert.False(box.loadingRotator.activeSelfFlag);
        Assert.True(box.closeButton.activeSelfFlag);
        Assert.True(box.message.node.activeSelfFlag);
    }

    [Fact]
    public void No_changes_nothing_and_the_pop_up_takes_every_touch_and_the_back_key()
    {
        using var s = AtEnvironments();
        s.gm.playerMoney = 10000f;
        s.Click("Button - Snowy");
        // The button is looked up by name and clicked through UICamera because the click is meant
        // to fail, and the result says whether it got through.
        var suburb = s.game.engine.FindAll<UIButton>().First(b => b.node.name == "Button - Suburb");
        Assert.False(UICamera.Click(suburb)); // the backdrop is on top
        Assert.False(RideSession.IsShown(s.ui.panelLoading));
        s.Tap(Key.Escape); // "no"
        Assert.False(PopUpShown(s));
        Assert.True(RideSession.IsShown(s.ui.panelEnvironment));
        Assert.Equal(10000f, s.gm.playerMoney);
        Assert.True(s.ui.environmentViewObject!.Environments[2].isLocked);
        s.Click("Button - Snowy");
        s.Click(PopUpBuilder.NO_BUTTON);
        Assert.Equal(10000f, s.gm.playerMoney);
        Assert.False(s.ui.isUnlockEnvironment);
    }

    [Fact]
    public void An_opener_clears_the_flags_of_an_earlier_question()
    {
        using var s = AtEnvironments();
        // Raises flags as if earlier questions had left them set. Yes decides what to do by these
        // flags, so a stale one could answer the wrong question.
        s.ui.isChangeQuality = true;
        s.ui.isPurchaseCar = true;
        s.Click("Button - Snowy");
        Assert.False(s.ui.isChangeQuality || s.ui.isPurchaseCar);
        Assert.True(s.ui.isUnlockEnvironment);
    }

    /// <summary>
    /// The rows are a name shorter than the "Button - " prefix, the prefix with nothing after it,
    /// and a full name that matches no upgrade.
    /// </summary>
    [Theory]
    [InlineData("Short")]
    [InlineData("Button - ")]
    [InlineData("Button - Wings")]
    public void An_upgrade_button_whose_name_names_no_upgrade_warns_and_the_pop_up_still_closes(string name)
    {
        using var s = AtEnvironments();
        s.ui.OpenPopUp(UIManager.UPGRADE_QUESTION, PopUpQuestion.UpgradeCar);
        s.ui.tempUpgradeName = name;
        s.ui.UpgradeCar();
        Assert.False(PopUpShown(s));
        Assert.False(s.ui.isUpgradeCar);
        Assert.Contains(Log.Entries, e => e.level == LogLevel.Warning && e.message.Contains(name));
    }

    [Fact]
    public void All_four_environments_open_set_the_flag_and_a_locked_third_clears_it()
    {
        using var s = AtEnvironments();
        var view = s.ui.environmentViewObject!;
        // Opening the fourth while the third is still locked must not count as all open. The
        // purchase below then sets the flag without another call to the check.
        view.Environments[3].isLocked = false;
        view.CheckForAllEnvironmentsUnlockAchivement();
        Assert.False(s.gm.isAllEnvironmentsUnLocked);
        s.gm.playerMoney = PlaceTable.SNOWY_PRICE;
        view.UnLockEnvironment(2, PlaceTable.SNOWY_PRICE);
        Assert.True(s.gm.isAllEnvironmentsUnLocked);
    }
}
