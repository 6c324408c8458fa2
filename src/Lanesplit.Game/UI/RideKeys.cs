using Lanesplit.Game.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Input;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// Keyboard (and gamepad) controls for the ride, on the keys of <see cref="KeyMap"/>: accelerate with
/// "Manual" acceleration, brake, the light-and-horn, attack and missile. A key press and release are the
/// same calls as the on-screen buttons. A key presses only while the ride controls are shown and the
/// ride is not paused (no horn on the pause screen); its release lets go of what is still held (what a
/// pause or the options let go of already stays let go, and the speed key of "Auto" stops nothing).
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
        var speed = EdgeOf(input, KeyMap.Accelerate);
        if (speed == Edge.Press && canPress && game.currentAcceleration == MANUAL) ui.OnSpeed();
        else if (speed == Edge.Release && ui.held.HasFlag(RideControl.Speed)) ui.OnSpeedRelease();
        var brake = EdgeOf(input, KeyMap.Brake);
        if (brake == Edge.Press && canPress) ui.OnBrake();
        else if (brake == Edge.Release && ui.held.HasFlag(RideControl.Brake)) ui.OnBrakeRelease();
        var horn = EdgeOf(input, KeyMap.Horn);
        if (horn == Edge.Press && canPress) ui.OnLight();
        else if (horn == Edge.Release && ui.held.HasFlag(RideControl.Light)) ui.OnLightRelease();
        var attack = EdgeOf(input, KeyMap.Attack);
        if (attack == Edge.Press && canPress) ui.OnPunch();
        else if (attack == Edge.Release && ui.held.HasFlag(RideControl.Punch)) ui.OnPunchButtonRelease();
        var missile = EdgeOf(input, KeyMap.Missile);
        if (missile == Edge.Press && canPress) ui.OnMissileButton();
        else if (missile == Edge.Release && ui.held.HasFlag(RideControl.Missile)) ui.OnMissileButtonRelease();
    }

    // The pedal goes down with the first of its keys and comes up with the last.
    static Edge EdgeOf(InputState input, Key[] keys)
    {
        bool held = false, heldBefore = false;
        foreach (var k in keys)
        {
            held |= input.GetKey(k);
            heldBefore |= (input.GetKey(k) && !input.GetKeyDown(k)) || input.GetKeyUp(k);
        }
        if (held && !heldBefore) return Edge.Press;
        if (!held && heldBefore) return Edge.Release;
        return Edge.None;
    }
}
