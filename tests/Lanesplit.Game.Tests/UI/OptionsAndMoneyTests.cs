/*
 * Opens the options screen and checks that its music and sound controls act at once, are stored
 * and survive a restart; the money label gets the same check on the menus. The helpers look
 * controls up under the options view.
 */
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Core;
using Lanesplit.Game.Sound;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Game.UI;
using Lanesplit.Platform.UI;

namespace Lanesplit.Game.Tests.UI;

/// <summary>The options screen's sound switches, and the money on the menus, stored and shown.</summary>
public class OptionsAndMoneyTests
{
    static UIButton Button(RideSession s, string name) => s.ui.optionViewObject!.node.FindDeep(name)!.GetComponent<UIButton>()!;

    /// <summary>
    /// Relies on UIToggle being a kind of UIButton; a name that belongs to a plain button would
    /// throw.
    /// </summary>
    static UIToggle Toggle(RideSession s, string name) => (UIToggle)Button(s, name);

    [Theory]
    [InlineData(OptionsScreenBuilder.MUSIC_TOGGLE, StoredKeys.CAN_PLAY_MUSIC)]
    [InlineData(OptionsScreenBuilder.SOUND_TOGGLE, StoredKeys.CAN_PLAY_SOUND)]
    public void Each_switch_turns_its_sound_switch_off_and_on_and_the_choice_is_stored(string toggleName, string key)
    {
        using var s = new RideSession();
        s.ui.OnOptions();
        Assert.True(Toggle(s, toggleName).value);
        Assert.True(UICamera.Click(Toggle(s, toggleName)));
        // Asking with a default of 1 means that only a stored 0 passes; the later check for 1 asks
        // with 0.
        Assert.Equal(0, s.game.store.GetInt(key, 1));
        s.game.Restart();
        s.game.Step();
        // The restart closes the options screen, so it is opened again, on the UIManager that is
        // current after the restart.
        UIManager.Instance!.OnOptions();
        Assert.False(Toggle(s, toggleName).value);
        Assert.True(UICamera.Click(Toggle(s, toggleName)));
        Assert.Equal(1, s.game.store.GetInt(key, 0));
    }

    [Fact]
    public void The_music_switch_stops_the_menu_music_at_once_and_plays_it_again()
    {
        using var s = new RideSession();
        var music = SoundManager.instance!.menuMusic!;
        s.ui.OnOptions();
        // Opening the options must leave the music playing, so that the silence after the click is
        // the switch's doing.
        Assert.True(music.isPlaying);
        UICamera.Click(Button(s, OptionsScreenBuilder.MUSIC_TOGGLE));
        Assert.False(music.isPlaying);
        UICamera.Click(Button(s, OptionsScreenBuilder.MUSIC_TOGGLE));
        Assert.True(music.isPlaying);
    }

    [Fact]
    public void The_money_is_shown_at_start_and_stored_and_shown_at_each_change()
    {
        using var s = new RideSession();
        Assert.Equal("2000", s.ui.totalMoney!.text);
        // The label and the store are read straight after the assignment, without a step, so both
        // must be updated by it.
        s.gm.playerMoney = 2345.5f;
        Assert.Equal("2345.5", s.ui.totalMoney.text);
        Assert.Equal(2345.5f, s.game.store.GetFloat(StoredKeys.PLAYER_MONEY));
        s.game.Restart();
        s.game.Step();
        // Read through UIManager.Instance, so that the label is the one filled after the restart.
        Assert.Equal("2345.5", UIManager.Instance!.totalMoney!.text);
    }

    [Fact]
    public void The_music_slider_sets_and_stores_the_volume_and_hides_while_music_is_off()
    {
        using var s = new RideSession();
        s.ui.OnOptions();
        var options = s.ui.optionViewObject!;
        // Assigning the slider's value works like a drag: it must reach both the store and the
        // music that is already playing, without a step between.
        options.musicVolume!.value = 0.25f;
        Assert.Equal(0.25f, s.game.store.GetFloat(StoredKeys.MUSIC_VOLUME));
        Assert.Equal(0.25f, SoundManager.instance!.menuMusic!.volume);
        Assert.True(UICamera.Click(Toggle(s, OptionsScreenBuilder.MUSIC_TOGGLE)));
        Assert.False(options.musicVolume.node.activeSelfFlag);
    }
}
