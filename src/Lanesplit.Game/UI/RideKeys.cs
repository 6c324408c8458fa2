using Lanesplit.Game.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Input;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// Keyboard (and gamepad) controls for the ride, on the actions the bindings give the keys: accelerate with
/// "Manual" acceleration, brake, the light-and-horn, attack and missile. A key press and release are the
/// same calls as the on-screen buttons. A key presses only while the ride controls are shown and the
/// ride is not paused (no horn on the pause screen); its release lets go of what is still held (what a
/// pause or the options let go of already stays let go, and the speed key of "Auto" stops nothing). An
/// action goes down with the first of its keys and comes up with the last.
/// </summary>
public sealed class RideKeys : Behaviour
{
    const int MANUAL = 1;

    enum Edge { None, Press, Release }

    protected override void Update()
    {
        var ui = UIManager.Instance;
        var game = GameManager.Instance;
        if (ui == null || game == null) return;
        var input = engine.input;
        bool canPress = ui.areRideControlsShown && !game.isGamePause;
        var speed = EdgeOf(input, RideAction.Speed);
        if (speed == Edge.Press && canPress && game.currentAcceleration == MANUAL) ui.OnSpeed();
        else if (speed == Edge.Release && ui.held.HasFlag(RideControl.Speed)) ui.OnSpeedRelease();
        var brake = EdgeOf(input, RideAction.Brake);
        if (brake == Edge.Press && canPress) ui.OnBrake();
        else if (brake == Edge.Release && ui.held.HasFlag(RideControl.Brake)) ui.OnBrakeRelease();
        var horn = EdgeOf(input, RideAction.LightAndHorn);
        if (horn == Edge.Press && canPress) ui.OnLight();
        else if (horn == Edge.Release && ui.held.HasFlag(RideControl.Light)) ui.OnLightRelease();
        var attack = EdgeOf(input, RideAction.Attack);
        if (attack == Edge.Press && canPress) ui.OnPunch();
        else if (attack == Edge.Release && ui.held.HasFlag(RideControl.Punch)) ui.OnPunchButtonRelease();
        var missile = EdgeOf(input, RideAction.Missile);
        if (missile == Edge.Press && canPress) ui.OnMissileButton();
        else if (missile == Edge.Release && ui.held.HasFlag(RideControl.Missile)) ui.OnMissileButtonRelease();
    }

    static Edge EdgeOf(InputState input, RideAction action) =>
        input.WentDown(action) ? Edge.Press : input.WentUp(action) ? Edge.Release : Edge.None;
}
