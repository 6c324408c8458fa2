/*
 * Measures how long the loading panel stays up on the way into a ride, between menu screens and
 * after a restart. Times come from StepUntil, which counts game seconds, and are compared with
 * UIManager.READING_SECONDS or fixed limits. Two tests send a key or a touch to cut the wait
 * short; the others leave it to run out.
 */
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Input;

namespace Lanesplit.Game.Tests.UI;

/// <summary>
/// The loading screens wait for their work and a second for the advice, their bar running across it, a
/// key or click ending that second; the restart fade waits for the load alone.
/// </summary>
public class LoadingScreenTests
{
    [Fact]
    public void Into_a_ride_the_loading_screen_stays_a_second_after_the_load_with_its_bar_filling_then_the_display_shows()
    {
        using var s = new RideSession();
        s.ui.StartRide(2, 1);
        var bar = s.ui.loadingView!.progress!;
        var seen = new List<float>();
        // The condition doubles as a probe: it stores the bar's value each time it is evaluated,
        // giving a history of the whole wait.
        float shown = s.StepUntil(() => { seen.Add(bar.value); return s.hud.node.activeSelfFlag; }, 10f, "in-ride display");
        Assert.InRange(shown, UIManager.READING_SECONDS, UIManager.READING_SECONDS + 0.5f);
        // A list that equals its sorted self never went down, though it may have stood still.
        Assert.Equal(seen.OrderBy(v => v), seen);
        Assert.True(seen[^1] > 0.95f);
        Assert.False(s.ui.panelLoading!.activeSelfFlag);
        Assert.False(s.ui.panelMain!.activeSelfFlag);
        Assert.False(string.IsNullOrEmpty(s.ui.loadingView.advice!.text));
    }

    [Fact]
    public void A_key_once_the_scene_is_there_ends_the_extra_wait_of_a_ride()
    {
        using var s = new RideSession();
        s.ui.StartRide(2, 1);
        // The key must come after the scene has loaded, since it can skip the reading time but not
        // the load itself.
        s.StepUntil(() => s.scene == 2, 1f, "the desert");
        s.game.Step();
        s.Tap(Key.Space);
        s.game.Step();
        Assert.True(s.hud.node.activeSelfFlag);
    }

    [Fact]
    public void Between_menu_screens_a_click_on_the_loading_screen_brings_the_next_one_at_once()
    {
        using var s = new RideSession();
        s.Click(HomeScreenBuilder.PLAY_BUTTON);
        s.game.Step(5);
        Assert.True(s.ui.panelLoading!.activeSelfFlag);
        // The touch goes into the input directly, as the loading screen is meant to react without
        // a button being named.
        s.game.engine.input.AddTouch(new Touch(0, TouchPhase.Began, new System.Numerics.Vector2(640f, 360f)));
        s.game.Step();
        s.game.Step();
        Assert.False(s.ui.panelLoading.activeSelfFlag);
        Assert.True(RideSession.IsShown(s.ui.carSelectionObject!.node));
    }

    [Fact]
    public void The_restart_fade_is_over_within_a_second_and_a_half()
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        s.CrashIntoTraffic();
        s.StepUntilShown(s.ui.panelGameOver, 3f, "the game-over screen");
        s.Click(GameOverScreenBuilder.RESTART_BUTTON);
        float fade = s.StepUntilShown(s.hud.node, 5f, "the HUD after the restart");
        // No input is sent during the fade, so this is its full length.
        Assert.InRange(fade, 0.9f, 1.5f);
    }
}
