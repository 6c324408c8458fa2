using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>Keeps the loading caption pulsing while the loading screen is shown.</summary>
public sealed class LoadingScreenPulse : Behaviour
{
    public UITweener? pulse;

    protected override void OnEnable() => pulse?.PlayForward();
}
