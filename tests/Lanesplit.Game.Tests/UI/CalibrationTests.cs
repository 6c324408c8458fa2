/*
 * Runs the tilt calibration through its screens and compares the view, the static reading in
 * Constants and the stored values. OpenCalibration goes there by way of the options, Hold sets the
 * tilt that the input reports, and stepping the game advances the count-down. Tests that restart
 * the game check that the result comes back from the store. The last two tests set
 * hostCalibratesTilt, where the reading comes from calibrationReading and must leave keyboard
 * steering alone.
 */
using System.Numerics;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Game.Tests.Support;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Input;

namespace Lanesplit.Game.Tests.UI;

/// <summary>The tilt calibration: its count-down, the reading it keeps, reset, storage, and the desktop's stick-only calibration.</summary>
public sealed class CalibrationTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets its own session,
    /// disposed after it.
    /// </summary>
    readonly RideSession s = new();

    public void Dispose() => s.Dispose();

    CalibrationView view => s.ui.calibrationViewObject!;

    void OpenCalibration()
    {
        s.Click(HomeScreenBuilder.OPTIONS_BUTTON);
        s.Click(OptionsScreenBuilder.CALIBRATE_BUTTON);
        Assert.True(RideSession.IsShown(view.node));
    }

    /// <summary>
    /// Sets the sideways tilt; it stays in force for later frames until it is set again.
    /// </summary>
    void Hold(float x) => s.game.engine.input.SetAcceleration(new Vector3(x, 0f, -1f));

    [Fact]
    public void It_counts_4_for_a_frame_then_3_2_1_keeps_the_last_reading_and_stores_it()
    {
        OpenCalibration();
        Hold(0.3f);
        s.Click(CalibrationScreenBuilder.START_BUTTON);
        Assert.False(RideSession.IsShown(view.startCalibration));
        Assert.True(RideSession.IsShown(view.countDownParent));
        var shown = new List<string>();
        float lastReading = 0f;
        // Each pass notes the label, changes the tilt and steps one frame, until the count-down
        // hides itself. The label is read before the step, which is how the \"4\" that lasts a
        // single frame is caught.
        for (int frame = 1; RideSession.IsShown(view.countDownParent); frame++)
        {
            if (shown.Count == 0 || shown[^1] != view.countDown!.text) shown.Add(view.countDown!.text);
            Hold(0.3f - 0.0001f * frame); // a reading that moves a little every frame
            s.game.Step();
            // Only frames that end with the count-down still up count, so the reading set for the
            // closing frame is left out. Since the tilt differs in each frame, keeping a reading
            // from one frame off would fail the comparison below.
            if (RideSession.IsShown(view.countDownParent)) lastReading = s.game.engine.input.acceleration.X;
        }
        Assert.Equal(["4", "3", "2", "1"], shown);
        Assert.True(s.ui.isCalibrate);
        Assert.Equal(lastReading, Constants.CALIBRATE_ACCELERATION_VALUE);
        Assert.True(RideSession.IsShown(view.calibrated));
        Assert.True(view.canClickOnReset);
        Assert.Equal(1, s.game.store.GetInt(StoredKeys.IS_CALIBRATE));
        Assert.Equal(lastReading, s.game.store.GetFloat(StoredKeys.CALIBRATE_VALUE));
        s.game.Restart();
        s.game.Step();
        // After the restart the flag, the reading and the enabled reset are looked up through the
        // current UIManager instance.
        Assert.True(UIManager.Instance!.isCalibrate);
        Assert.Equal(lastReading, Constants.CALIBRATE_ACCELERATION_VALUE);
        Assert.True(UIManager.Instance.calibrationViewObject!.canClickOnReset);
    }

    [Fact]
    public void Reset_does_nothing_until_a_calibration_finished_then_uncalibrates_with_the_wider_dead_zone()
    {
        OpenCalibration();
        // Called directly, since the button has no hit area yet; nothing may be written to the
        // store.
        s.ui.ResetCalibration();
        Assert.False(s.game.store.HasKey(StoredKeys.IS_CALIBRATE));
        Assert.False(view.resetCalibration!.hitArea);
        s.Click(CalibrationScreenBuilder.START_BUTTON);
        s.StepUntil(() => view.canClickOnReset, 4f, "the end of the calibration");
        s.Click(CalibrationScreenBuilder.RESET_BUTTON);
        Assert.False(s.ui.isCalibrate);
        Assert.Equal(UIManager.RESET_CALIBRATE_VALUE, Constants.CALIBRATE_ACCELERATION_VALUE);
        Assert.True(RideSession.IsShown(view.startCalibration));
        Assert.False(RideSession.IsShown(view.calibrated));
        // The default of 1 makes a missing key fail, so the reset must really have stored a 0.
        Assert.Equal(0, s.game.store.GetInt(StoredKeys.IS_CALIBRATE, 1));
    }

    [Fact]
    public void Back_during_the_count_down_keeps_the_calibration_from_before()
    {
        OpenCalibration();
        Hold(0.4f);
        s.Click(CalibrationScreenBuilder.START_BUTTON);
        // Thirty frames is well inside the count-down, so no reading has been accepted when Escape
        // closes the screen.
        s.game.Step(30);
        s.Tap(Key.Escape);
        Assert.False(RideSession.IsShown(view.node));
        Assert.False(s.ui.isCalibrate);
        // The value stays at 0.05 although 0.4 was being held.
        Assert.Equal(0.05f, Constants.CALIBRATE_ACCELERATION_VALUE);
        Assert.True(RideSession.IsShown(s.ui.optionViewObject!.node));
    }

    [Fact]
    public void A_host_without_a_gamepad_says_so_and_cannot_start()
    {
        s.game.engine.input.hostCalibratesTilt = true;
        // A null reading stands for no device to calibrate with.
        s.game.engine.input.calibrationReading = null;
        OpenCalibration();
        s.game.Step();
        Assert.True(RideSession.IsShown(view.noDevice));
        Assert.False(view.startCalibration!.GetComponent<Platform.UI.UIButton>()!.isEnabled);
        // The disabled button is bypassed here, so the handler itself has to refuse to start.
        s.ui.OnStartCalibration();
        Assert.False(RideSession.IsShown(view.countDownParent));
        // A reading that appears while the screen is open is picked up on the next frame, and
        // calibration can then start without reopening it.
        s.game.engine.input.calibrationReading = 0.12f;
        s.game.Step();
        Assert.False(RideSession.IsShown(view.noDevice));
        s.Click(CalibrationScreenBuilder.START_BUTTON);
        s.StepUntil(() => view.canClickOnReset, 4f, "the end of the calibration");
        Assert.Equal(0.12f, Constants.CALIBRATE_ACCELERATION_VALUE);
        // On such a host the result also becomes the input's tilt centre.
        Assert.Equal(0.12f, s.game.engine.input.tiltCentre);
    }

    [Theory]
    [InlineData(0, 0.2f)]
    [InlineData(1, 0.3f)]
    public void A_stored_calibration_does_not_change_how_the_keys_steer_on_a_calibrating_host(int storedCalibrated, float storedValue)
    {
        // Measures the steering that a tilt of 0.12 gives after 30 frames. A fresh InputManager is
        // made for each measurement and destroyed afterwards, so the two start alike and never run
        // side by side.
        float Steering()
        {
            UIManager.Instance!.optionViewObject!.InitializeSetting();
            var game = GameManager.Instance!;
            game.isGameStart = true;
            var input = new Platform.SceneNode("Input").AddComponent<InputManager>();
            s.game.engine.input.hostCalibratesTilt = true;
            Hold(0.12f); // the keys' tilt a moment into a press
            s.game.Step(30);
            float side = input.side;
            s.game.engine.Destroy(input.node);
            game.isGameStart = false;
            return side;
        }
        float before = Steering();
        // Makes sure that the keys steer at all; two zeros would pass the final comparison.
        Assert.True(before > 0.3f);
        s.game.store.SetInt(StoredKeys.IS_CALIBRATE, storedCalibrated);
        s.game.store.SetFloat(StoredKeys.CALIBRATE_VALUE, storedValue);
        // The stored values are in place before the restart, so the second measurement is taken by
        // a game that booted with them.
        s.game.Restart();
        s.game.Step();
        Assert.Equal(before, Steering(), 4);
    }
}
