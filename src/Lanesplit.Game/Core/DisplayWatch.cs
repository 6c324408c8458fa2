using Lanesplit.Platform;

namespace Lanesplit.Game.Core;

/// <summary>Gives the host's window its turn each frame, so a window the player moved or resized is remembered.</summary>
public sealed class DisplayWatch : Behaviour
{
    protected override void Update() => GameServices.display.Watch(Time.unscaledTime);
}
