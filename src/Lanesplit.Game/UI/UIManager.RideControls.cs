using Lanesplit.Game.Bike;
using Lanesplit.Game.Cameras;
using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Core;
using Lanesplit.Game.Sound;

namespace Lanesplit.Game.UI;

/// <summary>
/// The ride's pedal and light-and-horn controls: presses become the bike's flags, lamps and sounds. The
/// keyboard presses and releases them like the on-screen buttons a finger would.
/// </summary>
public sealed partial class UIManager
{
    /// <summary>A held pedal's share of its rest scale.</summary>
    const float PRESSED_SCALE = 0.9f;

    public void OnSpeed()
    {
        Hold(RideControl.Speed);
        ScaleTagged("Speed", PRESSED_SCALE);
        var car = PlayerCar.instance;
        if (car != null && car.maxForwardSpeed > car.forwardSpeed) PlayerCarController.isCarAccelerate = true;
    }

    public void OnSpeedRelease()
    {
        Let(RideControl.Speed);
        ScaleTagged("Speed", 1f);
        PlayerCarController.isCarAccelerate = false;
    }

    public void OnBrake()
    {
        Hold(RideControl.Brake);
        PlayerCarController.instance?.brakeLights?.SetActive(true);
        ScaleTagged("Brake", PRESSED_SCALE);
        PlayerCarController.isBrake = true;
        var car = PlayerCar.instance;
        if (car != null && game.isCarRunningAbove100kmSpeed && !game.isGamePause)
            StartRoutine(car.TyreSkid(car.leftTyreSkid, car.rightTyreSkid));
        if (game.isGameStart) SoundManager.instance?.CarBreakSound();
    }

    public void OnBrakeRelease()
    {
        Let(RideControl.Brake);
        PlayerCarController.isBrake = false;
        PlayerCarController.instance?.brakeLights?.SetActive(false);
        ScaleTagged("Brake", 1f);
    }

    public void OnLight()
    {
        var bike = PlayerCarController.instance;
        if (bike == null) return;
        if (game.currentMode == RideModes.DAILY_BONUS)
        {
            ToggleSiren(bike);
            return;
        }
        Hold(RideControl.Light);
        if (isHeadLampButton) bike.headLight?.SetActive(true);
        else BikeLamps()?.DipperUp();
        if (game.canPlayerCarHorn) SoundManager.instance?.PlayCarHorn(true);
        bike.isHorn = true;
    }

    public void OnLightRelease()
    {
        Let(RideControl.Light);
        var bike = PlayerCarController.instance;
        if (bike == null || game.currentMode == RideModes.DAILY_BONUS) return;
        if (isHeadLampButton) bike.headLight?.SetActive(false);
        else BikeLamps()?.DipperDown();
        bike.isHorn = false;
        SoundManager.instance?.PlayCarHorn(false);
    }

    /// <summary>The light button works the head lamp, except in a place where it dips (the night city) or with
    /// the lamp switched off in the options, where it dips the main beams while held.</summary>
    bool isHeadLampButton => game.canPlayerCarLight
                             && PlaceTable.Named(engine.scenes.activeSceneName)?.Has(PlaceRules.LightButtonDips) != true;

    CarLights? BikeLamps() => engine.FindWithTag("Car")?.GetComponent<CarLights>();

    void ToggleSiren(PlayerCarController bike)
    {
        bike.isHorn = !bike.isHorn;
        if (game.canPlayerCarHorn) SoundManager.instance?.PlayAmbulanceSiren(bike.isHorn);
        if (game.canPlayerCarLight) bike.ambulanceLights?.SetActive(bike.isHorn);
    }

    /// <summary>Sets a pedal to a share of its rest scale (one), so a lost or doubled event cannot drift it.</summary>
    void ScaleTagged(string tag, float share)
    {
        var pedal = engine.FindWithTag(tag);
        if (pedal != null) pedal.localScale = new System.Numerics.Vector3(share);
    }
}
