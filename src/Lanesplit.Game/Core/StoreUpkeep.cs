using Lanesplit.Platform;

namespace Lanesplit.Game.Core;

/// <summary>Gives the settings store its turn each frame, so a write that failed and a store that could
/// not be opened are tried again while the game runs.</summary>
public sealed class StoreUpkeep : Behaviour
{
    protected override void Update() => GameServices.store.Update(Time.unscaledTime);
}
