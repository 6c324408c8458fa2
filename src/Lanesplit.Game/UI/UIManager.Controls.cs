using Lanesplit.Game.Controls;

namespace Lanesplit.Game.UI;

/// <summary>A ride control that can be held.</summary>
[Flags]
public enum RideControl { None = 0, Speed = 1, Brake = 2, LeftSide = 4, RightSide = 8, Punch = 16, Missile = 32, Light = 64 }

// The steering buttons of "Touch" with "Auto" acceleration, and the held controls: a control held when
// the ride controls hide (pause, options, game over) never hears its finger lift, so every held one is
// released then and nothing stays down after continuing.
public sealed partial class UIManager
{
    const int TOUCH = 1;
    const int AUTO = 0;

    RideControl heldControls;

    /// <summary>The controls pressed and not yet released.</summary>
    public RideControl held => heldControls;

    public void OnLeftSide() => Steer(RideControl.LeftSide, -1f);

    public void OnRightSide() => Steer(RideControl.RightSide, 1f);

    public void OnLeftSideRelease()
    {
        Let(RideControl.LeftSide);
        if (InputManager.instance is { buttonAcceleration: < 0f } input) input.RampButtonInputs(this, 0f);
    }

    public void OnRightSideRelease()
    {
        Let(RideControl.RightSide);
        if (InputManager.instance is { buttonAcceleration: > 0f } input) input.RampButtonInputs(this, 0f);
    }

    void Steer(RideControl side, float target)
    {
        Hold(side);
        if (game.currentSteering != TOUCH || game.currentAcceleration != AUTO) return;
        InputManager.instance?.RampButtonInputs(this, target);
    }

    /// <summary>Releases every held control, as if each finger and key had lifted.</summary>
    public void ReleaseRideControls()
    {
        var wasHeld = heldControls;
        if (wasHeld.HasFlag(RideControl.Speed)) OnSpeedRelease();
        if (wasHeld.HasFlag(RideControl.Brake)) OnBrakeRelease();
        if (wasHeld.HasFlag(RideControl.LeftSide)) OnLeftSideRelease();
        if (wasHeld.HasFlag(RideControl.RightSide)) OnRightSideRelease();
        if (wasHeld.HasFlag(RideControl.Punch)) OnPunchButtonRelease();
        if (wasHeld.HasFlag(RideControl.Missile)) OnMissileButtonRelease();
        if (wasHeld.HasFlag(RideControl.Light)) OnLightRelease();
        heldControls = RideControl.None;
    }

    /// <summary>The ride controls are on screen: the HUD is up and its count-down is over.</summary>
    public bool areRideControlsShown => inGamePlayViewObject?.gamePlayParent is { activeInHierarchy: true };

    /// <summary>The pause key: pauses a ride, and continues it from the pause screen when nothing covers that.</summary>
    void TogglePause()
    {
        if (IsShown(inGamePlayViewObject)) OnPause();
        else if (IsShown(panelPause) && !IsShown(optionViewObject) && !IsShown(panelLoading) && !IsShown(panelFadeInOut)) OnContinue();
    }

    void Hold(RideControl control) => heldControls |= control;

    void Let(RideControl control) => heldControls &= ~control;
}
