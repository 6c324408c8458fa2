namespace Lanesplit.Game.Content.Screens;

/// <summary>How a group of ride controls steers.</summary>
public enum SteeringControls
{
    /// <summary>"Tilt": the device (on the desktop the keys or the stick) steers; nothing on screen.</summary>
    None,
    /// <summary>"Touch" with "Auto": two arrow buttons whose presses glide the steering.</summary>
    SideButtons,
    /// <summary>"Touch" with "Manual": two arrow zones read finger by finger, so a thumb can slide across.</summary>
    SideZones,
    /// <summary>"Analog": one round pad whose halves steer, read finger by finger.</summary>
    AnalogPad,
}

/// <summary>A control scheme's group: its name (acceleration entry + steering entry), whether it has the speed pedal, how it steers.</summary>
public sealed record ControlsLayout(string name, bool hasSpeedPedal, SteeringControls steering);

/// <summary>The six groups, one per control scheme. Every group also has brake, attack, missile, light-and-horn and pause.</summary>
public static class ControlsLayouts
{
    public static readonly IReadOnlyList<ControlsLayout> All =
    [
        new("AutoTilt", hasSpeedPedal: false, SteeringControls.None),
        new("AutoTouch", hasSpeedPedal: false, SteeringControls.SideButtons),
        new("AutoAnalog", hasSpeedPedal: false, SteeringControls.AnalogPad),
        new("ManualTilt", hasSpeedPedal: true, SteeringControls.None),
        new("ManualTouch", hasSpeedPedal: true, SteeringControls.SideZones),
        new("ManualAnalog", hasSpeedPedal: true, SteeringControls.AnalogPad),
    ];
}
