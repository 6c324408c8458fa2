using Lanesplit.Game.Bike;
using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Desktop.Launch;

/// <summary>Puts the bike at a speed and caps it there (<c>--speed-after</c>), so a demo can show the top speed at once.</summary>
static class ScriptedSpeed
{
    public static void Set(int kmh)
    {
        var bike = PlayerCar.instance;
        if (bike == null)
        {
            Log.Warning("Automation: no bike to set the speed of.");
            return;
        }
        bike.forwardSpeed = bike.maxForwardSpeed = kmh / 100f;
        Log.Info($"Automation: the bike rides at {kmh} km/h.");
    }
}
