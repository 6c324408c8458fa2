using Lanesplit.Game.Core;

namespace Lanesplit.Game.Controls;

// "Tilt": the device's sideways acceleration x, in units of gravity (about −1 fully left, +1 fully
// right). Without a calibration the centre is level and CALIBRATE_ACCELERATION_VALUE is the dead zone;
// after one, the centre is the tilt measured then (CALIBRATE_ACCELERATION_VALUE) with the default dead
// zone, so holding the device as it was held at calibration rides straight. A host that calibrates its
// own device (the desktop's gamepad stick) hands over a level-centred tilt: it is read with the default
// dead zone whatever is calibrated or stored, so the keys steer the same either way.
public sealed partial class InputManager
{
    /// <summary>Gains of a tilt beyond the dead zone: right tilt steers a little harder than left.</summary>
    const float LEFT_TILT_GAIN = 3f;
    const float RIGHT_TILT_GAIN = 3.5f;
    /// <summary>The dead zone around a calibrated centre: the value the game starts uncalibrated with.</summary>
    public const float CALIBRATED_DEAD_ZONE = 0.05f;

    /// <summary>Steers by the tilt; inside the dead zone the steering eases back to straight.</summary>
    public void InputUsingAccelerometer(float acceleration)
    {
        var device = engine.input;
        float x = device.acceleration.X;
        float c = Constants.CALIBRATE_ACCELERATION_VALUE;
        bool isHostCalibrated = device.hostCalibratesTilt;
        bool isCalibrated = !isHostCalibrated && GameServices.rideControls?.isCalibrate == true;
        float tilt = isCalibrated ? x - c : x;
        float deadZone = isCalibrated || isHostCalibrated ? CALIBRATED_DEAD_ZONE : c;
        if (tilt < -deadZone) GetInput(tilt * LEFT_TILT_GAIN);
        else if (tilt > deadZone) GetInput(tilt * RIGHT_TILT_GAIN);
        else
        {
            RampButtonInputs(this, 0f);
            GetInput(acceleration);
        }
    }
}
