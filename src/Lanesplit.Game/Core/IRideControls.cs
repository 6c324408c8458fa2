namespace Lanesplit.Game.Core;

/// <summary>
/// The state the ride's rules read from the screens besides the display: which way the road runs, whether
/// the tilt is calibrated, and the missile stock a pick-up adds to. The UI implements it and puts itself in
/// <see cref="GameServices.rideControls"/> when it wakes.
/// </summary>
public interface IRideControls
{
    /// <summary>Every lane runs our way (all modes but Endless Two Way).</summary>
    bool isSingleWay { get; }

    /// <summary>The tilt is read against the stored calibration.</summary>
    bool isCalibrate { get; set; }

    /// <summary>A missile picked up from the road joins the stock.</summary>
    void OnMissileGet();
}
