using System.Collections;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Nodes;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform;

namespace Lanesplit.Game.Controls;

/// <summary>
/// Turns the player's steering into <see cref="side"/>: about −1 full left, +1 full right, 0 straight.
/// "Tilt" reads the device's sideways acceleration; "Touch" and "Analog" follow the on-screen target
/// <see cref="buttonAcceleration"/>, which <see cref="LerpButtonInputs"/> ramps. The tilt mapping is in
/// the other part of this class.
/// </summary>
public sealed partial class InputManager : Behaviour
{
    public static InputManager? instance;

    /// <summary>The steering read by the bike; the bike zeroes it at a road edge.</summary>
    public float side { get; set; }
    /// <summary>A smoothed steering value for the steering node and the skid marks.</summary>
    public float inputAcceleration;
    /// <summary>The on-screen steering target, ramped to −1, 0 or +1.</summary>
    public float buttonAcceleration;
    /// <summary>The smoothing rate: grows while input is held, so steering bites gently at first.</summary>
    public int multiplier = 1;

    const int MAX_MULTIPLIER = 10;
    const float SNAP_TO_STRAIGHT = 0.05f;

    GameManager game = null!;
    [NotCloned] readonly KeySteering keys = new();
    [NotCloned] Routine? lastRamp;
    [NotCloned] float lastRampTarget;

    static InputManager() => StaticResets.Register(static () => instance = null);

    protected override void Awake()
    {
        instance = this;
        inputAcceleration = 0f;
        game = GameManager.Instance!;
    }

    protected override void Start() => multiplier = 1;

    protected override void Update()
    {
        if (!game.IsRideRunning()) return;
        if (keys.Step(engine.input, Time.deltaTime))
        {
            side = keys.value;
            inputAcceleration = keys.value;
            multiplier = 0;
            return;
        }
        if (game.currentSteering != 0) GetInput(buttonAcceleration);
        else InputUsingAccelerometer(buttonAcceleration);
    }

    /// <summary>Moves <see cref="side"/> and <see cref="inputAcceleration"/> towards the input.</summary>
    public void GetInput(float input)
    {
        float dt = Time.deltaTime;
        multiplier = Math.Min(multiplier + 2, MAX_MULTIPLIER);
        if (input != 0f)
        {
            inputAcceleration = MathEx.Lerp(inputAcceleration, input, dt * multiplier);
            side = MathEx.Lerp(side, input, dt * multiplier * 1.5f);
            return;
        }
        multiplier = 0;
        inputAcceleration = MathEx.Lerp(inputAcceleration, 0f, dt * 10f);
        side = MathEx.Lerp(side, 0f, dt * 10f);
        if (side > -SNAP_TO_STRAIGHT && side < SNAP_TO_STRAIGHT) side = 0f;
    }

    /// <summary>
    /// Eases the on-screen target to the given value: in 0.1 s under "Tilt", 0.05 s otherwise. It runs on
    /// whichever behaviour starts it; several may run at once, and the last to run in a frame wins.
    /// </summary>
    public IEnumerator LerpButtonInputs(float userInputAcceleration)
    {
        float i = 0f;
        float start = buttonAcceleration;
        while (i < 1f)
        {
            i += Time.deltaTime * (game.currentSteering == 0 ? 10f : 20f);
            buttonAcceleration = MathEx.Lerp(start, userInputAcceleration, i);
            yield return null;
        }
    }

    /// <summary>
    /// Starts a ramp from <paramref name="host"/> unless one towards the same target is under way, or
    /// none is and the target is already there. Callers that ask every frame (the tilt dead zone, a held
    /// or lifted finger) thus get one ramp that finishes in its time, not a new one a frame whose
    /// overlapping writes only slow the approach.
    /// </summary>
    public void RampButtonInputs(Behaviour host, float target)
    {
        bool isRamping = lastRamp is { isRunning: true };
        if (isRamping ? lastRampTarget == target : buttonAcceleration == target) return;
        lastRamp = host.StartRoutine(LerpButtonInputs(target));
        lastRampTarget = target;
    }
}
