using Lanesplit.Game.Bike;
using Lanesplit.Game.Bots;
using Lanesplit.Game.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform;

namespace Lanesplit.Desktop.Launch;

/// <summary>
/// <c>--autopilot</c>: the passing rider bot rides every ride of the run, steering through the frame's
/// input after the devices were read, as a player's hands would. Under the tilt steering it tilts; under
/// the on-screen schemes, which read no tilt, it pushes the stick as far as the tilt would steer.
/// </summary>
sealed class Autopilot
{
    /// <summary>The steering a tilt asks for (its gain) over the steering a full stick reaches.</summary>
    const float TILT_AS_STICK = 3f / KeySteering.FULL;

    readonly RiderBot bot = new PasserBot();
    PlayerCar? bike;
    IReadOnlyList<OtherCarMovement> traffic = [];
    bool sawTraffic;

    public void Steer(Engine engine)
    {
        var now = PlayerCar.instance;
        if (now == null) return;
        if (now != bike)
        {
            (bike, traffic, sawTraffic) = (now, RiderBot.TrafficOf(engine), false);
            Log.Info("Autopilot: the passing rider rides this ride.");
        }
        if (!sawTraffic) SayFirstTraffic();
        if (bot.Tilt(now.node.position, traffic) is not { } tilt) return;
        if (GameManager.Instance?.currentSteering is 0 or null) engine.input.SetAcceleration(new(tilt, 0f, RiderBot.LEVEL_Z));
        else engine.input.SetStick(tilt * TILT_AS_STICK);
    }

    // Once a ride: a start check reads it to know the traffic drives.
    void SayFirstTraffic()
    {
        int moving = 0;
        for (int i = 0; i < traffic.Count; i++)
            if (traffic[i].node.activeInHierarchy && traffic[i].speed > 0) moving++;
        if (moving == 0) return;
        sawTraffic = true;
        Log.Info($"Autopilot: traffic on the road, {moving} in flight.");
    }
}
