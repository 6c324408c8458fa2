using System.Numerics;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// Tells the player once, low on the screen, that the saved progress was damaged and what was
/// restored or lost. A canvas of its own with no hit area, like the save notice; it goes after a while.
/// </summary>
public sealed class RecoveryNotice : Behaviour
{
    public const string CANVAS_NAME = "RecoveryNotice";
    /// <summary>Seconds of real time the notice stays.</summary>
    public const float SHOWN_SECONDS = 12f;

    public SceneNode? canvas;
    public UILabel? label;
    float shownFor = -1f;

    public static RecoveryNotice AddTo(SceneNode node)
    {
        var notice = node.AddComponent<RecoveryNotice>();
        // Low on the screen, above the save notice's place: the top holds the money and the ride's counters.
        (notice.canvas, notice.label) = NoticeCanvas.Build(node, CANVAS_NAME, 72f, new Vector2(900f, 38f), new Color32(150, 96, 20, 235));
        return notice;
    }

    protected override void Update()
    {
        if (shownFor < 0f)
        {
            if (GameServices.recoveryNotice is not { } text) return;
            label!.text = text;
            canvas!.SetActive(true);
            shownFor = 0f;
            return;
        }
        if (!canvas!.activeSelfFlag) return;
        shownFor += Time.unscaledDeltaTime;
        if (shownFor >= SHOWN_SECONDS) canvas.SetActive(false);
    }
}
