/*
 * Checks that the comfort settings scale what the rider sees and outlive a restart. The crash test
 * plays one crash at full settings and one at the tested amount, each in a headless game of its
 * own, and compares them by ratio, so no exact strength is fixed. The streak test needs a real
 * ride at speed, and the last test plants a bad value in the store before restarting.
 */
using System.Numerics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Cameras;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Game.Tests.Support;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Cameras;

/// <summary>The comfort sliders: the camera shake, the speed streaks and every flash follow them, and they are stored.</summary>
public sealed class ComfortTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void The_crash_shake_and_flash_are_as_strong_as_their_sliders_say(float amount)
    {
        var (fullShake, fullFlash) = CrashAt(1f);
        var (shake, flash) = CrashAt(amount);
        // The full-strength crash must show clearly by itself; if it gave zero, the proportions
        // below would hold at any slider value.
        Assert.True(fullShake > 0.1f && fullFlash > 1f);
        Assert.Equal(amount * fullShake, shake, 0.002f);
        Assert.Equal(amount * fullFlash, flash, 0.01f);
    }

    /// <summary>How far the camera is thrown and how bright the flash is, one frame into a crash.</summary>
    static (float shake, float flash) CrashAt(float amount)
    {
        using var game = new HeadlessGame();
        ComfortSettings.SetCameraShake(amount);
        ComfortSettings.SetScreenFlashes(amount);
        var camera = new SceneNode("Camera");
        camera.AddComponent<CameraShake>();
        var effects = new SceneNode("Bike").AddComponent<CrashEffects>();
        effects.flash = new SceneNode("Flash").AddComponent<Light>();
        game.Step();
        effects.Play(Vector3.Zero, 1f, 10f);
        game.Step();
        // The camera node starts at the origin, so its distance from there one step after Play is
        // the shake offset.
        return (camera.position.Length(), effects.flash.intensity);
    }

    [Fact]
    public void Speed_streaks_at_zero_show_nothing_at_any_speed()
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.SUBURB, RideModes.FREE_RIDE);
        s.MakeBikeUntouchable();
        s.StepUntil(() => s.gm.isGameStart, 6f, "\"Go!!\"");
        s.car.forwardSpeed = s.car.maxForwardSpeed = 3.2f;
        var streaks = s.hud.node.GetComponentInChildren<SpeedStreaks>()!.streaks;
        s.game.Step(30);
        // Streaks have to be visible first, or the check at zero would also pass on a ride that
        // never showed any.
        Assert.Contains(streaks, st => st.color.A > 0);
        ComfortSettings.SetSpeedStreaks(0f);
        s.game.Step(2);
        Assert.All(streaks, st => Assert.Equal(0, st.color.A));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-0.5f)]
    [InlineData(1.5f)]
    public void The_sliders_survive_a_restart_and_a_stored_value_out_of_range_is_full_again_with_a_warning(float stored)
    {
        using var game = new HeadlessGame();
        ComfortSettings.SetCameraShake(0.25f);
        ComfortSettings.SetSpeedStreaks(0f);
        // Written straight to the store, past the setter. After the restart 0.25 and 0 come back
        // as stored, since 0 is a valid amount, while NaN, -0.5 and 1.5 are replaced by 1.
        game.store.SetFloat(StoredKeys.SCREEN_FLASHES, stored);
        game.Restart();
        Assert.Equal(0.25f, ComfortSettings.cameraShake);
        Assert.Equal(0f, ComfortSettings.speedStreaks);
        Assert.Equal(1f, ComfortSettings.screenFlashes);
        Assert.True(Log.Contains(LogLevel.Warning, "\"ScreenFlashes\" is out of its range"));
    }
}
