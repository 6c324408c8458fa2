using Lanesplit.Game.Achievements;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// Announces each newly earned achievement: the banner slides in, stays a few seconds and slides out;
/// several earned together follow one another. Real time, so a slowed-down knock-out does not hold it.
/// The game-over card fills the top of the screen: while it is up a banner on show slides away and the
/// next ones wait until it closes.
/// </summary>
public sealed class AchievementBanner : Behaviour
{
    public const float SHOWN_SECONDS = 3f;
    /// <summary>The slide out plus a breath before the next one comes in.</summary>
    const float GAP_SECONDS = 0.5f;

    public TweenPosition? slide;
    public UILabel? title;

    readonly Queue<Achievement> waiting = new(AchievementTable.All.Count);
    GameCentreManager? manager;
    float timer;
    bool isShowing;

    /// <summary>The achievement on the banner now, or null while it is away.</summary>
    public Achievement? shown { get; private set; }

    // The manager wakes after the user interface, so the banner looks for it once everything is awake.
    protected override void Start()
    {
        manager = GameCentreManager.instance;
        if (manager != null) manager.onAchievementEarned += Announce;
    }

    protected override void OnDestroy()
    {
        if (manager != null) manager.onAchievementEarned -= Announce;
    }

    void Announce(Achievement achievement) => waiting.Enqueue(achievement);

    protected override void Update()
    {
        timer -= Time.unscaledDeltaTime;
        bool held = IsHeld();
        if (timer > 0f && !(held && isShowing)) return;
        if (isShowing)
        {
            isShowing = false;
            shown = null;
            slide?.PlayReverse();
            timer = GAP_SECONDS;
        }
        else if (waiting.Count > 0 && !held) Show(waiting.Dequeue());
    }

    static bool IsHeld() => UIManager.Instance?.panelGameOver?.activeInHierarchy == true;

    void Show(Achievement achievement)
    {
        shown = achievement;
        isShowing = true;
        if (title != null) title.text = achievement.title;
        slide?.PlayForward();
        timer = SHOWN_SECONDS;
    }
}
