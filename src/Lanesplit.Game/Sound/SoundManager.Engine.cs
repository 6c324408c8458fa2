using Lanesplit.Game.Content.Sounds;

namespace Lanesplit.Game.Sound;

// The bike sets the engine's pitch from its speed; the engine's level follows the revs on top of the
// sound volume, so cruising sits under the music and top speed comes up to it.
public sealed partial class SoundManager
{
    protected override void LateUpdate()
    {
        if (engineSound != null) engineSound.gain = EngineSounds.LevelAt(engineSound.pitch);
        StepMusicGain();
    }
}
