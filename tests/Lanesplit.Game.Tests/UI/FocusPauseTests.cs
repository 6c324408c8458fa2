/*
 * Tells the engine that the host window lost or regained the focus and checks whether the pause
 * screen follows. The cases are a running ride, a menu, the game-over screen, and a ride with
 * pauseOnFocusLoss turned off. xUnit builds a new instance of the class for each test, so the
 * session field is not shared between them, and Dispose ends it. A focus change is followed by at
 * least one game step before its effect is checked.
 */
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Core;
using Lanesplit.Game.Sound;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.UI;

/// <summary>The window losing the focus pauses a ride, as the pause key does, and nothing else.</summary>
public sealed class FocusPauseTests : IDisposable
{
    readonly RideSession s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Gets two seconds into a ride and makes sure the engine sound is playing, so that a later
    /// check for silence proves a change.
    /// </summary>
    void Ride()
    {
        s.Ride(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        s.game.StepSeconds(2f);
        Assert.True(SoundManager.instance!.engineSound!.isPlaying);
    }

    [Fact]
    public void Losing_the_focus_mid_ride_shows_the_pause_screen_and_stops_the_ride_sound_until_the_player_continues()
    {
        Ride();
        s.game.engine.SetHostFocus(false);
        s.game.Step();
        Assert.True(RideSession.IsShown(s.ui.panelPause));
        Assert.True(s.gm.isGamePause);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(SoundManager.instance!.engineSound!.isPlaying);

        s.game.engine.SetHostFocus(true);
        s.game.StepSeconds(1f);
        Assert.True(RideSession.IsShown(s.ui.panelPause)); // coming back does not ride on by itself
        s.Click(PauseScreenBuilder.CONTINUE_BUTTON);
        // Continue does not clear the pause at once: a count-down runs first, so wait for the
        // flag.
        s.StepUntil(() => !s.gm.isGamePause, 5f, "the ride after the count-down");
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Losing_the_focus_on_a_menu_or_the_game_over_screen_changes_nothing()
    {
        s.game.Step();
        s.game.engine.SetHostFocus(false);
        s.game.Step();
        Assert.True(RideSession.IsShown(s.ui.panelHome));
        Assert.False(RideSession.IsShown(s.ui.panelPause));
        // The focus is given back before the second part, so that the next loss is again a change
        // from focused to unfocused.
        s.game.engine.SetHostFocus(true);

        Ride();
        s.CrashIntoTraffic();
        s.StepUntilShown(s.ui.panelGameOver, 5f, "the game-over screen");
        s.game.engine.SetHostFocus(false);
        s.game.Step();
        Assert.True(RideSession.IsShown(s.ui.panelGameOver));
        Assert.False(RideSession.IsShown(s.ui.panelPause));
    }

    [Fact]
    public void A_scripted_run_rides_on_when_the_focus_goes()
    {
        // A static flag, set after the session field was built and before the ride begins.
        GameServices.pauseOnFocusLoss = false; // what the program's boot sets for a scripted run
        Ride();
        s.game.engine.SetHostFocus(false);
        s.game.StepSeconds(1f);
        Assert.False(s.gm.isGamePause);
        Assert.False(RideSession.IsShown(s.ui.panelPause));
        Assert.True(SoundManager.instance!.engineSound!.isPlaying);
    }
}
