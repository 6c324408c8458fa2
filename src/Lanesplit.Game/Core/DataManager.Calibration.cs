using Lanesplit.Game.UI;

namespace Lanesplit.Game.Core;

/// <summary>
/// The stored tilt calibration. Nothing in the game calls these; a control of the calibration screen
/// may be bound to them to keep a calibration across program runs.
/// </summary>
public sealed partial class DataManager
{
    public void SetCurrentCalibrationValue()
    {
        if (UIManager.Instance is not { } ui) return;
        store.SetInt(StoredKeys.IS_CALIBRATE, ui.isCalibrate ? 1 : 0);
        store.SetFloat(StoredKeys.CALIBRATE_VALUE, ui.isCalibrate ? Constants.CALIBRATE_ACCELERATION_VALUE : StoredKeys.DEFAULT_CALIBRATE_VALUE);
    }

    public void GetCalibrateValuesFromStorage()
    {
        if (UIManager.Instance is not { } ui) return;
        ui.isCalibrate = store.GetInt(StoredKeys.IS_CALIBRATE) != 0;
        Constants.CALIBRATE_ACCELERATION_VALUE = ui.isCalibrate
            ? store.GetFloat(StoredKeys.CALIBRATE_VALUE, StoredKeys.DEFAULT_CALIBRATE_VALUE)
            : StoredKeys.DEFAULT_CALIBRATE_VALUE;
    }
}
