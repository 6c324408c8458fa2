using Lanesplit.Platform.Core;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform;

namespace Lanesplit.Game.Core;

/// <summary>
/// Placed in the first scene: keeps the screen awake and makes the persistent root "MainParent" from
/// its template, once per program run (the root survives scene loads, so a later load finds it).
/// </summary>
public sealed class MainInitializer : Behaviour
{
    public const string MAIN_PARENT_NAME = "MainParent";

    /// <summary>The persistent root with the managers and the user interface under it.</summary>
    public SceneNode? mainParent;

    protected override void Awake()
    {
        Device.sleepTimeout = Device.NEVER_SLEEP;
        if (engine.Find(MAIN_PARENT_NAME) != null) return;
        if (mainParent == null)
        {
            Log.Warning("MainInitializer: no mainParent template is set, so there is no persistent root.");
            return;
        }
        var root = Instantiate(mainParent);
        root.name = MAIN_PARENT_NAME;
    }
}
