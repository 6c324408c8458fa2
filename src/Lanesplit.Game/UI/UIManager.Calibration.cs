using System.Collections;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Input;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

// The tilt calibration: three seconds held in the riding position, the last reading becoming the centre.
// It is stored, so a calibrated player stays calibrated, and handed to the host, which on the desktop
// applies it to the gamepad stick alone.
public sealed partial class UIManager
{
    /// <summary>The uncalibrated dead zone a reset leaves.</summary>
    public const float RESET_CALIBRATE_VALUE = 0.2f;
    const float CALIBRATION_SECONDS = 3f;

    public CalibrationView? calibrationViewObject;

    Routine? calibration;
    bool wasCalibrated;
    float calibrationBefore;

    /// <summary>A stored calibration, when there is one; otherwise the run starts uncalibrated.</summary>
    void LoadCalibration()
    {
        if (GameServices.store.HasKey(StoredKeys.IS_CALIBRATE)) DataManager.Instance?.GetCalibrateValuesFromStorage();
        HandTiltCentreToHost();
        if (!isCalibrate || calibrationViewObject is not { } view) return;
        view.startCalibration?.SetActive(false);
        view.OnStartCalibration();
    }

    public void OnCalibrate()
    {
        sound?.OtherButtonsSound();
        calibrationViewObject?.node.SetActive(true);
    }

    /// <summary>Closes the screen; a calibration still counting is called off and the one before stays.</summary>
    public void OnCalibrateBack()
    {
        sound?.BackButtonSound();
        if (calibration is { isRunning: true })
        {
            StopRoutine(calibration);
            isCalibrate = wasCalibrated;
            Constants.CALIBRATE_ACCELERATION_VALUE = calibrationBefore;
            calibrationViewObject?.startCalibration?.SetActive(true);
            calibrationViewObject?.countDownParent?.SetActive(false);
        }
        calibrationViewObject?.node.SetActive(false);
    }

    public void OnStartCalibration()
    {
        if (calibrationViewObject is not { hasDevice: true } || calibration is { isRunning: true }) return;
        wasCalibrated = isCalibrate;
        calibrationBefore = Constants.CALIBRATE_ACCELERATION_VALUE;
        calibration = StartRoutine(StartCalibration());
    }

    /// <summary>Counts 4 for the first frame, then 3, 2, 1 for about a second each, taking a reading every frame.</summary>
    public IEnumerator StartCalibration()
    {
        var view = calibrationViewObject;
        view?.startCalibration?.SetActive(false);
        view?.countDownParent?.SetActive(true);
        const float duration = CALIBRATION_SECONDS;
        const float rate = 1f / duration;
        float progress = 0f;
        while (progress < 1f)
        {
            if (view?.countDown != null) LabelNumbers.Show(view.countDown, (int)MathEx.Lerp(duration + 1f, 1f, progress));
            progress += Time.deltaTime * rate;
            isCalibrate = true;
            if (CalibrationReading(engine.input) is { } x) Constants.CALIBRATE_ACCELERATION_VALUE = x;
            yield return null;
        }
        view?.OnStartCalibration();
        StoreCalibration();
    }

    /// <summary>Only once a calibration has finished: back to uncalibrated, with the wider dead zone.</summary>
    public void ResetCalibration()
    {
        var view = calibrationViewObject;
        if (view is not { canClickOnReset: true }) return;
        isCalibrate = false;
        Constants.CALIBRATE_ACCELERATION_VALUE = RESET_CALIBRATE_VALUE;
        view.OnResetCalibration();
        StoreCalibration();
    }

    /// <summary>What a calibration reads: the host's own device when it calibrates one, else the device tilt.</summary>
    public static float? CalibrationReading(InputState input) =>
        input.hostCalibratesTilt ? input.calibrationReading : input.acceleration.X;

    void StoreCalibration()
    {
        DataManager.Instance?.SetCurrentCalibrationValue();
        HandTiltCentreToHost();
    }

    void HandTiltCentreToHost() => engine.input.tiltCentre = isCalibrate ? Constants.CALIBRATE_ACCELERATION_VALUE : 0f;
}
