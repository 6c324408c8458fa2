/*
 * Each test builds its own RideSession, brings it to a ride or stays in the menus, calls the UI
 * handlers directly and reads the result from the game manager, the HUD, the UI and the sound
 * sources. What a handler must change at once is asserted right after the call, while fades, scene
 * changes and the count-down are reached with StepUntil. Touch handling and the sign-in button of
 * the home screen are checked in the same way.
 */
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Core;
using Lanesplit.Game.Sound;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.UI;

/// <summary>Pause silences the ride (the police siren too); restart keeps the scene, puts the Time Trial clock back at 100 and does nothing in the Daily Bonus.</summary>
public class PauseAndRestartTests
{
    [Fact]
    public void Pause_freezes_the_ride_and_pauses_the_police_bus_and_truck_sounds()
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        var sound = SoundManager.instance!;
        // The three sounds are started by hand, so the checks after the pause do not depend on
        // traffic happening to be near.
        sound.PlayPoliceSound(true);
        sound.PlayBUSSound(true);
        sound.PlayTruckSound(true);
        s.ui.OnPause();
        Assert.Equal(0f, Time.timeScale);
        Assert.True(s.gm.isGamePause);
        Assert.False(sound.PoliceSound!.isPlaying);
        Assert.False(sound.BusSound!.isPlaying);
        Assert.False(sound.TruckSound!.isPlaying);
        Assert.True(sound.menuMusic!.isPlaying);
    }

    [Theory]
    [InlineData(RideModes.ENDLESS_TWO_WAY, EnvironmentLooks.DESERT)]
    [InlineData(RideModes.TIME_TRIAL, EnvironmentLooks.SNOWY)]
    public void Restart_rides_the_same_scene_again_with_fresh_counters_and_the_clock_at_100(int mode, int scene)
    {
        using var s = new RideSession();
        s.Ride(scene, mode);
        s.game.StepSeconds(3f);
        s.ui.OnPause();
        s.ui.OnRestart();
        // No frame has run since OnRestart, so the time scale, the score and the clock must be
        // reset by the call itself and not by the fade that follows.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0f, s.gm.currentScore);
        if (mode == RideModes.TIME_TRIAL) Assert.Equal(Constants.SECONDS_FOR_TIMER, s.hud.currentTime);
        s.StepUntil(() => s.hud.node.activeSelfFlag, 5f, "the HUD after the fade");
        Assert.Equal(scene, s.scene);
        s.StepUntil(() => s.gm.isGameStart, 6f, "\"Go!!\"");
        s.game.Step(10);
        // Ten frames at 60 a second take about 0.17 s, so a running clock still reads above 99.
        Assert.InRange(s.hud.currentTime, 99f, 100f);
    }

    [Fact]
    public void Restart_in_the_daily_bonus_does_nothing_while_main_menu_still_leaves()
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.SUBURB, RideModes.DAILY_BONUS);
        s.ui.OnPause();
        var restart = s.ui.panelPause!.FindDeep(Lanesplit.Game.Content.Screens.PauseScreenBuilder.RESTART_BUTTON)!;
        Assert.False(restart.activeSelfFlag);
        // The button is hidden, so the handler is called directly to show that it refuses by
        // itself.
        s.ui.OnRestart();
        Assert.True(s.ui.panelPause!.activeSelfFlag);
        Assert.Equal(0f, Time.timeScale);
        s.ui.OnMainMenu();
        Assert.Equal(1f, Time.timeScale);
        s.StepUntil(() => s.scene == 0, 1f, "the menu scene");
    }

    [Fact]
    public void Multi_touch_is_off_in_the_menus_and_on_once_the_hud_is_up_for_a_ride()
    {
        using var s = new RideSession();
        Assert.False(s.ui.uiCam!.allowMultiTouch);
        s.ui.StartRide(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        s.StepUntil(() => s.hud.node.activeSelfFlag, 10f, "the HUD");
        Assert.True(s.ui.uiCam.allowMultiTouch);
    }

    [Fact]
    public void A_signed_in_player_has_no_sign_in_button_on_a_home_screen_that_has_one()
    {
        using var s = new RideSession();
        // The flag is stored before the restart, so the game comes up with the player already
        // signed in.
        s.game.store.SetInt(StoredKeys.IS_LOGGED_ON_FB, 1);
        s.game.Restart();
        var ui = Lanesplit.Game.UI.UIManager.Instance!;
        var button = new SceneNode("Button - SignIn");
        button.SetParent(ui.panelHome!);
        ui.FbLoginButton = button;
        s.game.Step(2);
        Assert.True(button.isDestroyed);
    }
}
