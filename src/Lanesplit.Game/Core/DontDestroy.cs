using Lanesplit.Platform;

namespace Lanesplit.Game.Core;

/// <summary>Keeps its node's tree alive across scene loads.</summary>
public sealed class DontDestroy : Behaviour
{
    protected override void Awake() => engine.KeepAcrossSceneLoads(node);
}
