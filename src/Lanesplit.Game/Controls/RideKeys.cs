using Lanesplit.Game.Core;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Input;
using Lanesplit.Platform;

namespace Lanesplit.Game.Controls;

/// <summary>
/// Keyboard (and gamepad) controls for the ride: Up or W accelerates with "Manual" acceleration, Down or S
/// brakes, H is the light-and-horn, Space attacks, X fires a missile. A key press and release are the
/// same calls as the on-screen buttons.
/// </summary>
public sealed class RideKeys : Behaviour
{
    const int MANUAL = 1;

    enum Edge { None, Press, Release }

    protected override void Update()
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        var input = engine.input;
        if (GameManager.Instance?.currentAcceleration == MANUAL)
        {
            var speed = EdgeOf(input, Key.Up, Key.W);
            if (speed == Edge.Press) ui.OnSpeed();
            else if (speed == Edge.Release) ui.OnSpeedRelease();
        }
        var brake = EdgeOf(input, Key.Down, Key.S);
        if (brake == Edge.Press) ui.OnBrake();
        else if (brake == Edge.Release) ui.OnBrakeRelease();
        var horn = EdgeOf(input, Key.H, Key.H);
        if (horn == Edge.Press) ui.OnLight();
        else if (horn == Edge.Release) ui.OnLightRelease();
        var attack = EdgeOf(input, Key.Space, Key.Space);
        if (attack == Edge.Press) ui.OnPunch();
        else if (attack == Edge.Release) ui.OnPunchButtonRelease();
        var missile = EdgeOf(input, Key.X, Key.X);
        if (missile == Edge.Press) ui.OnMissileButton();
        else if (missile == Edge.Release) ui.OnMissileButtonRelease();
    }

    // The pedal goes down with the first of its two keys and comes up with the last.
    static Edge EdgeOf(InputState input, Key a, Key b)
    {
        bool held = input.GetKey(a) || input.GetKey(b);
        bool heldBefore = (input.GetKey(a) && !input.GetKeyDown(a)) || input.GetKeyUp(a)
                          || (input.GetKey(b) && !input.GetKeyDown(b)) || input.GetKeyUp(b);
        if (held && !heldBefore) return Edge.Press;
        if (!held && heldBefore) return Edge.Release;
        return Edge.None;
    }
}
