namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// The bike's revs, gear and load as its engine sound plays them, worked out from the engine pitch the
/// bike sets (speed × 0.5, so 0.4 up to 80 km/h) and the pedals. Six gears: the revs climb through each
/// gear with the speed; changing up drops them and cuts the drive for a moment before it comes back;
/// off the throttle the load falls away and the revs follow the slowing bike, a gear lower with a blip
/// as it slows through a gear. Below 80 km/h the pitch does not move, so pulling away is a rev in first
/// gear that rises while the rider pulls.
/// </summary>
public sealed class Gearbox
{
    public const float IDLE_RPM = 1600f;
    /// <summary>Where a gear starts and ends its climb (a change up lands near the bottom of the next).</summary>
    public const float GEAR_LOW_RPM = 6200f;
    public const float GEAR_HIGH_RPM = 10800f;
    /// <summary>The revs of first gear while pulling away, reached about a second after the pull starts.</summary>
    public const float LAUNCH_RPM = 9000f;
    /// <summary>The top of each gear in km/h; first runs while the pitch sits at its floor.</summary>
    public static readonly float[] GEAR_TOP_KMH = [80f, 125f, 170f, 215f, 265f, 330f];
    /// <summary>How long a change up cuts the drive.</summary>
    public const float SHIFT_SECONDS = 0.09f;
    /// <summary>The change down needs the speed this far under the gear's bottom, so a steady speed does not hunt.</summary>
    const float DOWN_HYSTERESIS_KMH = 6f;
    const float KMH_PER_PITCH = 200f;
    const float FLOOR_PITCH = 0.4f;

    float launchRpm = IDLE_RPM;
    float shiftLeft;
    float lastPitch = float.NaN;
    float slowing;

    /// <summary>1..6.</summary>
    public int gear { get; private set; } = 1;
    /// <summary>The revs now, eased (a change is heard as a quick fall, not a step).</summary>
    public float rpm { get; private set; } = IDLE_RPM;
    /// <summary>How hard the engine works: 1 pulling or holding its speed, about 0.15 on the overrun (slowing, off the throttle), 0 during a change.</summary>
    public float load { get; private set; }
    /// <summary>How many changes up so far (for the tools and tests).</summary>
    public int changesUp { get; private set; }

    /// <summary>The speed the pitch stands for; at the floor, where first gear runs, the floor's 80.</summary>
    public static float KmhAt(float pitch) => Math.Max(pitch, 0f) * KMH_PER_PITCH;

    /// <summary>Moves the engine on by <paramref name="dt"/> seconds.</summary>
    public void Step(float pitch, bool throttle, bool braking, float dt)
    {
        if (!float.IsFinite(pitch) || dt <= 0f) return;
        // Holding a speed takes drive too: off the throttle means the bike is slowing, not only the pedal up.
        float rate = float.IsNaN(lastPitch) ? 0f : (pitch - lastPitch) / dt;
        lastPitch = pitch;
        slowing += ((rate < -0.005f ? 1f : 0f) - slowing) * Ease(dt, 0.25f);
        float kmh = KmhAt(pitch);
        bool atFloor = pitch <= FLOOR_PITCH + 1e-3f;
        bool pulling = !braking && (throttle || !atFloor && slowing < 0.5f);
        ChooseGear(atFloor ? 0f : kmh);
        shiftLeft = Math.Max(0f, shiftLeft - dt);

        float target = gear == 1 && atFloor ? Launch(pulling, dt) : GearRpm(kmh);
        if (!pulling && !atFloor) target = Math.Max(target * 0.97f, IDLE_RPM);
        rpm += (target - rpm) * Ease(dt, target < rpm ? 0.06f : 0.09f);

        float loadTarget = shiftLeft > 0f ? 0f : pulling ? 1f : braking ? 0.05f : 0.15f;
        load += (loadTarget - load) * Ease(dt, loadTarget < load ? 0.03f : 0.12f);
    }

    void ChooseGear(float kmh)
    {
        while (gear < GEAR_TOP_KMH.Length && kmh > GEAR_TOP_KMH[gear - 1])
        {
            gear++;
            changesUp++;
            shiftLeft = SHIFT_SECONDS;
        }
        while (gear > 1 && kmh < Bottom(gear) - DOWN_HYSTERESIS_KMH) gear--;
    }

    float Launch(bool pulling, float dt)
    {
        float aim = pulling ? LAUNCH_RPM : IDLE_RPM;
        launchRpm += (aim - launchRpm) * Ease(dt, pulling ? 0.35f : 0.5f);
        return launchRpm;
    }

    float GearRpm(float kmh)
    {
        float bottom = Bottom(gear), top = GEAR_TOP_KMH[gear - 1];
        float share = Math.Clamp((kmh - bottom) / (top - bottom), 0f, 1.15f);
        return GEAR_LOW_RPM + (GEAR_HIGH_RPM - GEAR_LOW_RPM) * share;
    }

    float Bottom(int g) => g == 1 ? 0f : GEAR_TOP_KMH[g - 2];

    static float Ease(float dt, float seconds) => 1f - MathF.Exp(-dt / seconds);
}
