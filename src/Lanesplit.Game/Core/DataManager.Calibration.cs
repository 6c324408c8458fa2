namespace Lanesplit.Game.Core;

/// <summary>
/// The stored tilt calibration. Nothing in the game calls these; a control of the calibration screen
/// may be bound to them to keep a calibration across program runs.
/// </summary>
public sealed partial class DataManager
{
    public void SetCurrentCalibrationValue()
    {
        if (GameServices.rideControls is not { } ui) return;
        Settings.IsCalibrate.isOn = ui.isCalibrate;
        Settings.CalibrateValue.value = ui.isCalibrate ? Constants.CALIBRATE_ACCELERATION_VALUE : Settings.CalibrateValue.defaultValue;
    }

    public void GetCalibrateValuesFromStorage()
    {
        if (GameServices.rideControls is not { } ui) return;
        ui.isCalibrate = Settings.IsCalibrate.value != 0;
        Constants.CALIBRATE_ACCELERATION_VALUE = ui.isCalibrate ? Settings.CalibrateValue.value : Settings.CalibrateValue.defaultValue;
    }
}
