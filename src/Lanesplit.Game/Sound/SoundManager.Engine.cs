using Lanesplit.Game.Content.Sounds;
using Lanesplit.Platform.Nodes;

namespace Lanesplit.Game.Sound;

// The bike sets the engine's pitch from its speed and tells the pedals; the engine sound makes its revs,
// gears and load from the two as it plays (its level is its own, on top of the sound volume).
public sealed partial class SoundManager
{
    /// <summary>The pedals as the engine sound hears them.</summary>
    [NotCloned] public readonly EngineControls engineControls = new();

    /// <summary>Once a frame of a ride, with the engine's pitch: whether the bike pulls and whether it brakes.</summary>
    public void SetEnginePedals(bool throttle, bool braking)
    {
        engineControls.throttle = throttle;
        engineControls.braking = braking;
    }

    protected override void LateUpdate() => StepMusicGain();
}
