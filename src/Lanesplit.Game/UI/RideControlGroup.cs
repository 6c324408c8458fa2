using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// One control scheme's group of ride controls, named like the scheme ("AutoTilt"): what the display
/// switches along with the group, its light-and-horn button and its missile count.
/// </summary>
public sealed class RideControlGroup : Behaviour
{
    public SceneNode? lightAndHorn;
    public UILabel? missileCount;
    /// <summary>The speed and brake pedals, which show a press by their scale.</summary>
    public List<SceneNode> pedals = [];

    // A pedal held as the group hides gets its release without being found by its tag: back to rest.
    protected override void OnDisable()
    {
        foreach (var pedal in pedals) pedal.localScale = System.Numerics.Vector3.One;
    }
}
