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
    static UIButton Button(RideSession s, string name) => s.ui.panelHome!.FindDeep(name)!.GetComponent<UIButton>()!;

    static UIToggle Toggle(RideSession s, string name) => (UIToggle)Button(s, name);

    [Fact]
    public void ClickingRide_LoadsTheSuburbInEndlessOneWay_WithABikePublishedAsThePlayerCar()
    {
        using var s = new RideSession();
        Assert.True(UICamera.Click(Button(s, HomeScreenBuilder.RIDE_BUTTON)));
        s.StepUntil(() => s.scene == 1, 1f, "scene 1");
        Assert.Equal(1, s.gm.currentMode);
        Assert.True(s.ui.isSingleWay);
        Assert.False(s.ui.panelHome!.activeSelfFlag);
        var bike = s.follow.playerCar!;
        Assert.True(bike.CompareTag("Car"));
        Assert.Same(PlayerCar.instance!.node, bike);
        Assert.True(s.ui.panelLoading!.activeSelfFlag);
    }

    [Fact]
    public void TheLoadingScreen_TakesFourToSixSecondsAfterTheLoad_ThenTheDisplayShowsOverTheRide()
    {
        using var s = new RideSession();
        s.ui.StartRide(2, 1);
        float shown = s.StepUntil(() => s.hud.node.activeSelfFlag, 10f, "in-ride display");
        Assert.InRange(shown, 4f, 6.2f);
        Assert.False(s.ui.panelLoading!.activeSelfFlag);
        Assert.False(s.ui.panelMain!.activeSelfFlag);
    }

    [Theory]
    [InlineData(HomeScreenBuilder.MUSIC_TOGGLE, StoredKeys.CAN_PLAY_MUSIC)]
    [InlineData(HomeScreenBuilder.SOUND_TOGGLE, StoredKeys.CAN_PLAY_SOUND)]
    public void EachSwitch_TurnsItsSoundSwitchOffAndOn_AndTheChoiceIsStored(string toggleName, string key)
    {
        using var s = new RideSession();
        Assert.True(Toggle(s, toggleName).value);
        Assert.True(UICamera.Click(Toggle(s, toggleName)));
        Assert.Equal(0, s.game.store.GetInt(key, 1));
        s.game.Restart();
        s.game.Step();
        Assert.False(Toggle(s, toggleName).value);
        Assert.True(UICamera.Click(Toggle(s, toggleName)));
        Assert.Equal(1, s.game.store.GetInt(key, 0));
    }

    [Fact]
    public void TheMusicSwitch_StopsTheMenuMusicAtOnce_AndPlaysItAgain()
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
    public void TheMoney_IsShownAtStart_AndStoredAndShownAtEachChange()
    {
        using var s = new RideSession();
        Assert.Equal("2000", s.ui.totalMoney!.text);
        s.gm.playerMoney = 2345.5f;
        Assert.Equal("2345.5", s.ui.totalMoney.text);
        Assert.Equal(2345.5f, s.game.store.GetFloat(StoredKeys.PLAYER_MONEY));
        s.game.Restart();
        s.game.Step();
        Assert.Equal("2345.5", UIManager.Instance!.totalMoney!.text);
    }
}
