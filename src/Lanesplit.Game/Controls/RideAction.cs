namespace Lanesplit.Game.Controls;

/// <summary>What the rider can do with a key or a pad button; the ride reads these, never the keys.</summary>
public enum RideAction { SteerLeft, SteerRight, Speed, Brake, Attack, Missile, LightAndHorn, Pause }

public static class RideActions
{
    public static readonly RideAction[] All = Enum.GetValues<RideAction>();

    /// <summary>The action's name on screen.</summary>
    public static string NameOf(RideAction action) => action switch
    {
        RideAction.SteerLeft => "Steer left",
        RideAction.SteerRight => "Steer right",
        RideAction.Speed => "Speed",
        RideAction.Brake => "Brake",
        RideAction.Attack => "Attack",
        RideAction.Missile => "Missile",
        RideAction.LightAndHorn => "Light and horn",
        _ => "Pause",
    };

    public static bool Held(this Platform.Input.InputState input, RideAction action) => input.GetAction((int)action);
    public static bool WentDown(this Platform.Input.InputState input, RideAction action) => input.GetActionDown((int)action);
    public static bool WentUp(this Platform.Input.InputState input, RideAction action) => input.GetActionUp((int)action);
}
