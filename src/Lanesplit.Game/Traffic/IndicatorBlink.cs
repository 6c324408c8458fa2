using Lanesplit.Platform.Routines;
using Lanesplit.Platform;

namespace Lanesplit.Game.Traffic;

/// <summary>An indicator's three flashes (on, off, on, off, on, off), half a second apart; reused per start.</summary>
public sealed class IndicatorBlink : RoutineBody
{
    const int SWITCHES = 6;
    static readonly WaitForSeconds blinkTime = new(0.5f);

    SceneNode? lamp;
    int switches;

    /// <summary>Blinks the lamp as a routine of <paramref name="owner"/>, with a free body of its own.</summary>
    public static void Run(RoutineBodies<IndicatorBlink> blinks, Behaviour owner, SceneNode lamp)
    {
        var blink = blinks.Free();
        blink.lamp = lamp;
        blink.switches = 0;
        blinks.Run(owner, blink);
    }

    public override bool MoveNext()
    {
        if (lamp == null || switches >= SWITCHES) return End();
        lamp.SetActive(switches % 2 == 0);
        switches++;
        if (switches >= SWITCHES) return End();
        Current = blinkTime;
        return true;
    }

    bool End()
    {
        lamp = null;
        return false;
    }
}
