using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// The tilt calibration screen: the start button, the three-second count-down, the "calibrated"
/// indicator and the reset button, armed only once a calibration has finished. Where the host
/// calibrates its own device (the desktop's gamepad stick) and has none, it says so and cannot start.
/// </summary>
public sealed class CalibrationView : Behaviour
{
    public SceneNode? startCalibration;
    /// <summary>The reset button; it takes a touch only while armed.</summary>
    public UISprite? resetCalibration;
    public SceneNode? calibrated;
    public SceneNode? countDownParent;
    public UILabel? countDown;
    /// <summary>Shown while there is nothing to calibrate.</summary>
    public SceneNode? noDevice;
    /// <summary>The reading as it stands, from −1 (full left) to +1 (full right).</summary>
    public UIProgressBar? reading;
    public bool canClickOnReset;

    /// <summary>Something can be calibrated: a phone's tilt, or a host's device that is there.</summary>
    public bool hasDevice => !engine.input.hostCalibratesTilt || engine.input.calibrationReading != null;

    protected override void OnEnable() => ShowDevice();

    protected override void Update() => ShowDevice();

    /// <summary>The end of a calibration: the indicator shows and the reset button is armed.</summary>
    public void OnStartCalibration()
    {
        SetReset(true);
        calibrated?.SetActive(true);
        countDownParent?.SetActive(false);
        canClickOnReset = true;
    }

    public void OnResetCalibration()
    {
        SetReset(false);
        startCalibration?.SetActive(true);
        calibrated?.SetActive(false);
        canClickOnReset = false;
    }

    void SetReset(bool armed)
    {
        if (resetCalibration == null) return;
        resetCalibration.hitArea = armed;
        resetCalibration.node.SetActive(false);
        resetCalibration.node.SetActive(true);
    }

    void ShowDevice()
    {
        bool has = hasDevice;
        noDevice?.SetActive(!has);
        var start = startCalibration?.GetComponent<UIButton>();
        if (start != null && start.isEnabled != has) start.isEnabled = has;
        if (reading != null) reading.value = (UIManager.CalibrationReading(engine.input) ?? 0f) * 0.5f + 0.5f;
    }
}
