/*
 * Plays the options screen through a RideSession, clicking its buttons by name and then reading
 * three places: the labels on the view, the values in the store and the state of the game or
 * renderer. One view serves both the home screen and the pause screen, so several tests check
 * which parts it shows in each. The quality change goes through the shared pop-up, whose yes and
 * no are called directly on the UI manager.
 */
using Lanesplit.Game.Bike;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.UI;

/// <summary>The options screen: the control scheme, the switches, the sliders, the quality question and the two variants.</summary>
public sealed class OptionsScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts with its
    /// own session and default settings, and Dispose ends it.
    /// </summary>
    readonly RideSession s = new();

    public void Dispose() => s.Dispose();

    OptionView view => s.ui.optionViewObject!;

    bool Shown(SceneNode? node) => RideSession.IsShown(node);

    [Fact]
    public void Stepping_through_the_entries_names_all_six_schemes_and_stores_the_choice()
    {
        s.Click(HomeScreenBuilder.OPTIONS_BUTTON);
        Assert.Equal("Auto", view.accelerationLabel!.text);
        Assert.Equal("Tilt", view.steeringLabel!.text);
        Assert.Equal("Normal", view.gfxLabel!.text);
        var names = new List<string>();
        for (int a = 0; a < 2; a++)
        {
            // Three steering clicks wrap round to Tilt, so the next acceleration entry starts from
            // the first steering again. The names therefore come out in the order of
            // ControlsLayouts.All, which is compared below.
            for (int st = 0; st < 3; st++)
            {
                names.Add(OptionView.currentControllingMode);
                Assert.Equal(OptionView.steering[(st + 0) % 3], view.steeringLabel.text);
                s.Click(OptionsScreenBuilder.STEERING_BUTTON);
            }
            s.Click(OptionsScreenBuilder.ACCELERATION_BUTTON);
            Assert.Equal(OptionView.acceleration[(a + 1) % 2], view.accelerationLabel.text);
        }
        Assert.Equal(["AutoTilt", "AutoTouch", "AutoAnalog", "ManualTilt", "ManualTouch", "ManualAnalog"], names);
        Assert.Equal(ControlsLayouts.All.Select(l => l.name), names);
        // Both choices have wrapped back to AutoTilt here. One click on each moves both to index
        // 1, which is ManualTouch, and the store keeps those indexes rather than the name.
        s.Click(OptionsScreenBuilder.STEERING_BUTTON);
        s.Click(OptionsScreenBuilder.ACCELERATION_BUTTON);
        Assert.Equal("ManualTouch", OptionView.currentControllingMode);
        Assert.Equal(1, s.game.store.GetInt(StoredKeys.CURRENT_ACCELERATION));
        Assert.Equal(1, s.game.store.GetInt(StoredKeys.CURRENT_STEERING));
    }

    [Fact]
    public void The_calibrate_button_shows_in_the_menus_only_with_tilt()
    {
        s.Click(HomeScreenBuilder.OPTIONS_BUTTON);
        Assert.True(Shown(view.buttonCalibrate));
        Assert.True(Shown(view.GFXQuality));
        // The clicks run Tilt, Touch, Analog, Tilt: the button goes with the first one and is back
        // after the third.
        s.Click(OptionsScreenBuilder.STEERING_BUTTON);
        Assert.False(Shown(view.buttonCalibrate));
        s.Click(OptionsScreenBuilder.STEERING_BUTTON);
        s.Click(OptionsScreenBuilder.STEERING_BUTTON);
        Assert.True(Shown(view.buttonCalibrate));
    }

    [Theory]
    [InlineData(OptionsScreenBuilder.FLASHER_TOGGLE, StoredKeys.CAN_PLAYER_CAR_LIGHT)]
    [InlineData(OptionsScreenBuilder.HORN_TOGGLE, StoredKeys.CAN_PLAYER_CAR_HORN)]
    public void The_light_and_horn_switches_show_the_setting_and_store_a_change(string toggleName, string key)
    {
        // Only the switch under test starts off. The settings are changed before the screen opens,
        // because the test also checks that opening it shows them.
        s.gm.canPlayerCarLight = toggleName != OptionsScreenBuilder.FLASHER_TOGGLE;
        s.gm.canPlayerCarHorn = toggleName != OptionsScreenBuilder.HORN_TOGGLE;
        s.Click(HomeScreenBuilder.OPTIONS_BUTTON);
        var toggle = (UIToggle)view.node.FindDeep(toggleName)!.GetComponent<UIButton>()!;
        Assert.False(toggle.value);
        s.Click(toggleName);
        Assert.True(toggle.value);
        Assert.Equal(1, s.game.store.GetInt(key));
        s.Click(toggleName);
        Assert.Equal(0, s.game.store.GetInt(key));
    }

    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(0.05f, 0.1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    public void Volume_sliders_are_clamped_into_a_tenth_to_one(float dragged, float kept)
    {
        s.Click(HomeScreenBuilder.OPTIONS_BUTTON);
        // Setting the value stands for a drag. The slider itself must end at the clamped value,
        // not just the store, so 0.05 reads back as 0.1 in both.
        view.musicVolume!.value = dragged;
        Assert.Equal(kept, view.musicVolume.value, 4);
        Assert.Equal(kept, s.game.store.GetFloat(StoredKeys.MUSIC_VOLUME), 4);
        view.soundVolume!.value = dragged;
        Assert.Equal(kept, view.soundVolume.value, 4);
        Assert.Equal(kept, s.game.store.GetFloat(StoredKeys.SOUND_VOLUME), 4);
    }

    [Fact]
    public void No_to_the_quality_question_changes_nothing()
    {
        s.Click(HomeScreenBuilder.OPTIONS_BUTTON);
        s.Click(OptionsScreenBuilder.GFX_BUTTON);
        Assert.Equal(Questions.HIGHER_QUALITY, s.ui.popUpPanelObject!.popUpMessage!.text);
        Assert.True(s.ui.isChangeQuality);
        // Hiding the pop-up is the "no" answer: the label, the stored quality and the renderer
        // must all be as before, with the options still open.
        s.ui.HidePopUpPanel();
        Assert.Equal(0, s.gm.currentGfx);
        Assert.Equal("Normal", view.gfxLabel!.text);
        Assert.Equal(0, s.game.engine.rendering.antiAliasing);
        Assert.True(Shown(view.node));
    }

    [Fact]
    public void Yes_switches_the_renderer_to_high_and_goes_home_behind_the_loading_screen_then_asks_to_lower()
    {
        s.Click(HomeScreenBuilder.OPTIONS_BUTTON);
        s.Click(OptionsScreenBuilder.GFX_BUTTON);
        // UpgradeCar answers "yes" to the open question, whatever its name says. Here that is the
        // quality question, because isChangeQuality is set.
        s.ui.UpgradeCar();
        Assert.Equal(1, s.gm.currentGfx);
        Assert.Equal("High", view.gfxLabel!.text);
        Assert.Equal(OptionView.HIGH_ANTI_ALIASING, s.game.engine.rendering.antiAliasing);
        Assert.True(s.game.engine.rendering.anisotropicFiltering);
        Assert.False(Shown(view.node));
        Assert.True(Shown(s.ui.panelLoading));
        // The change leaves the options for the loading screen, so the test has to wait for home
        // and open them again before it can ask for the lower quality.
        s.StepUntilShown(s.ui.panelHome, 5f, "the home screen");
        s.Click(HomeScreenBuilder.OPTIONS_BUTTON);
        s.Click(OptionsScreenBuilder.GFX_BUTTON);
        Assert.Equal(Questions.LOWER_QUALITY, s.ui.popUpPanelObject!.popUpMessage!.text);
        s.ui.UpgradeCar();
        Assert.Equal(0, s.game.engine.rendering.antiAliasing);
        Assert.False(s.game.engine.rendering.anisotropicFiltering);
    }

    [Fact]
    public void The_in_ride_variant_hides_quality_and_calibration_and_going_back_applies_the_new_scheme()
    {
        s.Ride(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        // Single throws unless exactly one layout is active, so this also proves that no two
        // control schemes show at once.
        Assert.Equal("AutoTilt", s.hud.controlingModes.Single(g => g.activeSelfFlag).name);
        s.ui.OnPause();
        s.Click(PauseScreenBuilder.OPTIONS_BUTTON);
        Assert.False(Shown(view.GFXQuality));
        Assert.False(Shown(view.buttonCalibrate));
        Assert.True(Shown(view.inGamePlayOptions));
        // One step takes Auto to Manual and two take Tilt to Analog. The ride's layout is only
        // checked after Back, which is where the new scheme is applied.
        s.Click(OptionsScreenBuilder.ACCELERATION_BUTTON);
        s.Click(OptionsScreenBuilder.STEERING_BUTTON);
        s.Click(OptionsScreenBuilder.STEERING_BUTTON);
        Assert.False(Shown(view.buttonCalibrate));
        s.Click(OptionsScreenBuilder.BACK_BUTTON);
        Assert.True(Shown(s.ui.panelPause));
        Assert.Equal("ManualAnalog", s.hud.controlingModes.Single(g => g.activeSelfFlag).name);
        // In a manual scheme the bike must not go on accelerating by itself, so the flag left by
        // Auto has to be cleared.
        Assert.False(PlayerCarController.isCarAccelerate);
        s.ui.OnMainMenu();
        s.StepUntil(() => s.scene == 0 && !Shown(s.ui.panelLoading), 15f, "home");
        // The same view is opened again from home, so the parts hidden for the ride must come back
        // and the in-ride part must go.
        s.Click(HomeScreenBuilder.OPTIONS_BUTTON);
        Assert.True(Shown(view.GFXQuality));
        Assert.False(Shown(view.inGamePlayOptions));
    }

    [Fact]
    public void Music_off_hides_its_slider_and_on_shows_it()
    {
        s.Click(HomeScreenBuilder.OPTIONS_BUTTON);
        s.Click(OptionsScreenBuilder.MUSIC_TOGGLE);
        // Only the music slider follows the music switch; the sound slider stays.
        Assert.False(Shown(view.musicVolume!.node));
        Assert.True(Shown(view.soundVolume!.node));
        s.Click(OptionsScreenBuilder.MUSIC_TOGGLE);
        Assert.True(Shown(view.musicVolume.node));
    }
}
