using Lanesplit.Game.Bike;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Input;
using System.Numerics;

namespace Lanesplit.Game.Tests.Replays;

/// <summary>How a recorded ride is ridden: the bots and a player's kinds of input, all through the
/// engine's input as a host writes it, so the recording holds everything that went in.</summary>
public enum Driving { Tilt, Keys, PauseAndGo, Fighter, NoInput, Stick }

/// <summary>
/// Rides a <see cref="RideSession"/> one frame at a time. The steering ones follow the scripted rider's
/// path through the traffic; its braking goes in as the brake key, never as a flag set on the bike.
/// </summary>
sealed class RideDriver(RideSession s, Driving driving)
{
    const int PAUSE_AT = 600, CONTINUE_AT = 700, ATTACK_EVERY = 40, MISSILE_EVERY = 180, HORN_EVERY = 240;
    const float KEY_DEAD_BAND = 0.25f;

    readonly ScriptedRider rider = new(s.game.engine,
        s.follow.engine.FindFirst<TrafficFleet>()!.node.GetComponentsInChildren<OtherCarMovement>(includeInactive: true));
    InputState input => s.game.engine.input;

    /// <summary>Writes this frame's input; the caller steps the frame.</summary>
    public void Drive(int frame)
    {
        if (driving == Driving.NoInput) return;
        var bike = s.car.node.position;
        // The scripted rider brakes by setting the bike's flag; here its wish goes in as the key instead.
        bool braking = PlayerCarController.isBrake;
        rider.Steer(bike, s.car.forwardSpeed * 50f);
        input.SetKey(Key.Down, PlayerCarController.isBrake);
        PlayerCarController.isBrake = braking;
        float error = rider.targetX - bike.X;
        if (driving is Driving.Keys or Driving.Stick)
        {
            input.SetAcceleration(new Vector3(0f, 0f, -1f));
            if (driving == Driving.Stick) input.SetStick(Math.Clamp(error * 0.5f, -1f, 1f));
            else
            {
                input.SetKey(Key.Left, error < -KEY_DEAD_BAND);
                input.SetKey(Key.Right, error > KEY_DEAD_BAND);
            }
            if (frame % HORN_EVERY == 0) input.TapKey(Key.H);
        }
        if (driving == Driving.PauseAndGo && frame is PAUSE_AT or CONTINUE_AT) input.TapKey(Key.P);
        if (driving == Driving.Fighter)
        {
            if (frame % ATTACK_EVERY == 0) input.TapKey(Key.Space);
            if (frame % MISSILE_EVERY == 0) input.TapKey(Key.X);
        }
    }
}
