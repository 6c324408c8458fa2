/*
 * Works the home screen's controls and checks the effect in the game's state, in the store and on
 * screen. Settings and money are followed across a restart, which shows that they come back from
 * the store and not from memory. The ride tests start from the button or from StartRide and step
 * until the scene or the in-ride display is there.
 */
using Lanesplit.Game.Bike;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Core;
using Lanesplit.Game.Sound;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Game.UI;
using Lanesplit.Platform.UI;

namespace Lanesplit.Game.Tests.UI;

/// <summary>The placeholder home screen: its "Ride" starts a ride, and the money on it is stored and shown.</summary>
public class HomeScreenTests
{
    /// <summary>
    /// Searches the home panel on every call, so a button found before a restart is not used after
    /// it.
    /// </summary>
    static UIButton Button(RideSession s, string name) => s.ui.panelHome!.FindDeep(name)!.GetComponent<UIButton>()!;

    /// <summary>
    /// The cast holds because a toggle is itself a UIButton; the name of a plain button would throw
    /// here.
    /// </summary>
    static UIToggle Toggle(RideSession s, string name) => (UIToggle)Button(s, name);

    [Fact]
    public void Clicking_ride_loads_the_suburb_in_endless_one_way_with_a_bike_published_as_the_player_car()
    {
        using var s = new RideSession();
        Assert.True(UICamera.Click(Button(s, HomeScreenBuilder.RIDE_BUTTON)));
        s.StepUntil(() => s.scene == 1, 1f, "scene 1");
        Assert.Equal(1, s.gm.currentMode);
        Assert.True(s.ui.isSingleWay);
        Assert.False(s.ui.panelHome!.activeSelfFlag);
        var bike = s.follow.playerCar!;
        Assert.True(bike.CompareTag("Car"));
        // The follow object and PlayerCar.instance must lead to the same node, or code using one
        // would act on a different bike than code using the other.
        Assert.Same(PlayerCar.instance!.node, bike);
        Assert.True(s.ui.panelLoading!.activeSelfFlag);
    }

    [Fact]
    public void The_loading_screen_takes_four_to_six_seconds_after_the_load_then_the_display_shows_over_the_ride()
    {
        using var s = new RideSession();
        // The environment comes first, then the mode.
        s.ui.StartRide(2, 1);
        float shown = s.StepUntil(() => s.hud.node.activeSelfFlag, 10f, "in-ride display");
        // The time counts from StartRide and so includes the load, which the 0.2 s above six
        // seconds leaves room for.
        Assert.InRange(shown, 4f, 6.2f);
        Assert.False(s.ui.panelLoading!.activeSelfFlag);
        Assert.False(s.ui.panelMain!.activeSelfFlag);
    }

    [Theory]
    [InlineData(HomeScreenBuilder.MUSIC_TOGGLE, StoredKeys.CAN_PLAY_MUSIC)]
    [InlineData(HomeScreenBuilder.SOUND_TOGGLE, StoredKeys.CAN_PLAY_SOUND)]
    public void Each_switch_turns_its_sound_switch_off_and_on_and_the_choice_is_stored(string toggleName, string key)
    {
        using var s = new RideSession();
        Assert.True(Toggle(s, toggleName).value);
        Assert.True(UICamera.Click(Toggle(s, toggleName)));
        // The default passed is the opposite of the expected value, so a missing entry fails the
        // test. The check for 1 below passes 0 for the same reason.
        Assert.Equal(0, s.game.store.GetInt(key, 1));
        s.game.Restart();
        s.game.Step();
        Assert.False(Toggle(s, toggleName).value);
        Assert.True(UICamera.Click(Toggle(s, toggleName)));
        Assert.Equal(1, s.game.store.GetInt(key, 0));
    }

    [Fact]
    public void The_music_switch_stops_the_menu_music_at_once_and_plays_it_again()
    {
        using var s = new RideSession();
        var music = SoundManager.instance!.menuMusic!;
        Assert.True(music.isPlaying);
        UICamera.Click(Button(s, HomeScreenBuilder.MUSIC_TOGGLE));
        Assert.False(music.isPlaying);
        UICamera.Click(Button(s, HomeScreenBuilder.MUSIC_TOGGLE));
        Assert.True(music.isPlaying);
    }

    [Fact]
    public void The_money_is_shown_at_start_and_stored_and_shown_at_each_change()
    {
        using var s = new RideSession();
        Assert.Equal("2000", s.ui.totalMoney!.text);
        // No step follows the assignment: setting the money must itself update the label and the
        // store.
        s.gm.playerMoney = 2345.5f;
        Assert.Equal("2345.5", s.ui.totalMoney.text);
        Assert.Equal(2345.5f, s.game.store.GetFloat(StoredKeys.PLAYER_MONEY));
        s.game.Restart();
        s.game.Step();
        Assert.Equal("2345.5", UIManager.Instance!.totalMoney!.text);
    }
}
