/*
 * Checks the settings from declaration to use: unique keys, defaults within range, detection of
 * bad stored values, and change notices. The range tests write straight to the store, past the
 * setting, as a damaged or edited store would look. The others write through a setting or a slider
 * and expect the setting, the slider and the sound sources to agree. Settings are static and
 * outlive a game, so the last test makes sure that listeners do not.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Sound;
using Lanesplit.Game.UI;

namespace Lanesplit.Game.Tests.Core;

/// <summary>
/// The declared settings: each a stored key with its default inside its range, a stored value outside
/// the range found, and a change flowing one way from whoever writes to whoever follows.
/// </summary>
public sealed class SettingsTests : BootedGameTest
{
    static SoundManager sound => SoundManager.instance!;

    [Fact]
    public void Every_setting_has_its_own_stored_key_and_a_default_inside_its_range()
    {
        Assert.Equal(Settings.All.Count, Settings.All.Select(s => s.key).Distinct().Count());
        // Reflection gathers the public string constants of StoredKeys, so a setting whose key is
        // a loose string not declared there fails.
        var storedKeys = typeof(StoredKeys).GetFields().Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetValue(null)!).ToHashSet();
        Assert.All(Settings.All, s => Assert.Contains(s.key, storedKeys));
        Assert.All(Settings.All, s =>
        {
            // A setting of any other type counts as outside its range, so a new kind fails here
            // until it gets a case of its own.
            bool inside = s switch
            {
                FloatSetting f => f.Accepts(f.defaultValue),
                IntSetting i => i.Accepts(i.defaultValue),
                _ => false,
            };
            Assert.True(inside, $"{s.key}'s default is outside its range");
        });
    }

    public static TheoryData<string, float, bool> FloatCases => new()
    {
        { StoredKeys.PLAYER_MONEY, float.NaN, true },
        { StoredKeys.PLAYER_MONEY, float.PositiveInfinity, true },
        { StoredKeys.PLAYER_MONEY, -1f, true },
        { StoredKeys.PLAYER_MONEY, 0f, false },
        { StoredKeys.PLAYER_MONEY, 123456f, false },
        { StoredKeys.MUSIC_VOLUME, 1.5f, true },
        { StoredKeys.MUSIC_VOLUME, 1f, false },
        { StoredKeys.TIME_TRIAL_HIGH_SCORE, -0.5f, true },
    };

    /// <summary>
    /// NaN needs its own case because every ordered comparison with it is false: a check written as
    /// "below the minimum or above the maximum" would let it through.
    /// </summary>
    [Theory]
    [MemberData(nameof(FloatCases))]
    public void A_stored_float_outside_its_range_is_found(string key, float stored, bool isOut)
    {
        var setting = (FloatSetting)Settings.All.Single(s => s.key == key);
        // Shows that the value was good beforehand, so a true result below can only come from the
        // value written next.
        Assert.False(setting.IsStoredValueOutOfRange(game.store), "what the boot stored is in range");
        game.store.SetFloat(key, stored);
        Assert.Equal(isOut, setting.IsStoredValueOutOfRange(game.store));
    }

    [Theory]
    [InlineData(StoredKeys.MISSILE_COUNT, 100, true)]
    [InlineData(StoredKeys.MISSILE_COUNT, -1, true)]
    [InlineData(StoredKeys.MISSILE_COUNT, 99, false)]
    [InlineData(StoredKeys.CAN_PLAY_MUSIC, 2, true)]
    [InlineData(StoredKeys.CURRENT_STEERING, 2, false)]
    [InlineData(StoredKeys.CURRENT_STEERING, 3, true)]
    public void A_stored_int_outside_its_range_is_found(string key, int stored, bool isOut)
    {
        var setting = (IntSetting)Settings.All.Single(s => s.key == key);
        game.store.SetInt(key, stored);
        // The upper bounds are inclusive: 99 missiles pass and 100 do not, steering 2 passes and 3
        // does not.
        Assert.Equal(isOut, setting.IsStoredValueOutOfRange(game.store));
    }

    [Fact]
    public void A_write_raises_changed_once_for_a_new_value_and_not_for_the_same()
    {
        int changes = 0;
        Settings.SoundVolume.changed += () => changes++;
        Settings.SoundVolume.value = 0.5f;
        // The repeated write must raise nothing. The count of one also needs the first write to
        // differ from the volume set at boot.
        Settings.SoundVolume.value = 0.5f;
        Assert.Equal(1, changes);
        // The fallback of -1 can't be mistaken for a volume, so a key that was never written would
        // show.
        Assert.Equal(0.5f, game.store.GetFloat(StoredKeys.SOUND_VOLUME, -1f));
    }

    [Fact]
    public void The_options_slider_writes_the_setting_and_the_sources_follow()
    {
        var options = UIManager.Instance!.optionViewObject!;
        options.node.SetActive(true);
        options.musicVolume!.value = 0.4f;
        Assert.Equal(0.4f, Settings.MusicVolume.value);
        // The test touches only the slider; the source has to hear of the change through the
        // setting.
        Assert.Equal(0.4f, sound.menuMusic!.volume);
    }

    [Fact]
    public void A_setting_changed_elsewhere_moves_the_slider_and_the_sources()
    {
        // as a settings page of the host would
        Settings.MusicVolume.value = 0.3f;
        Settings.SoundVolume.value = 0.7f;
        var options = UIManager.Instance!.optionViewObject!;
        // Two different values are used so that music and sound volumes crossed by mistake would
        // be noticed, in the sliders here and in the sources below.
        Assert.Equal((0.3f, 0.7f), (options.musicVolume!.value, options.soundVolume!.value));
        Assert.Equal((0.3f, 0.7f), (sound.menuMusic!.volume, sound.engineSound!.volume));
    }

    [Fact]
    public void The_listeners_of_one_boot_are_gone_at_the_next()
    {
        int changes = 0;
        Settings.CanPlayMusic.changed += () => changes++;
        game.Restart();
        // The value is flipped so that this is a real change. Writing the same value raises
        // nothing, and the test would then pass even with the old listener still attached.
        Settings.CanPlayMusic.isOn = !Settings.CanPlayMusic.isOn;
        Assert.Equal(0, changes);
    }
}
