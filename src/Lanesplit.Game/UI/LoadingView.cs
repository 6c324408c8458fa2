using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// The loading screen: a bar across its wait, a pulsing caption and a line of advice, the next one each
/// time (taken in turn, so the ride's random draws stay as they are).
/// </summary>
public sealed class LoadingView : Behaviour
{
    public static readonly string[] ADVICE =
    [
        "Overtake close above 100 km/h to score, and chain overtakes for a combo.",
        "On a two-way road the oncoming side pays extra, if you dare.",
        "Sound the horn and traffic in your lane moves aside.",
        "A night ride in Small Town doubles everything you earn.",
        "Upgrade speed, handling and brakes in the garage.",
        "Kick a rival rider off his bike when he rides beside you.",
        "Missiles picked up on the road clear the traffic ahead.",
        "The Daily Bonus pays 50 coins for every close overtake.",
    ];

    public UIProgressBar? progress;
    public UILabel? advice;
    public UITweener? pulse;
    int nextAdvice;

    protected override void OnEnable()
    {
        ShowProgress(0f);
        if (advice != null) advice.text = ADVICE[nextAdvice++ % ADVICE.Length];
        pulse?.PlayForward();
    }

    public void ShowProgress(float share)
    {
        if (progress != null) progress.value = share;
    }
}
