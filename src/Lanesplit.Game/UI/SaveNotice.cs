using System.Numerics;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// A small notice at the foot of the screen while progress cannot be saved, saying why. It is a canvas of
/// its own with no hit area, so it never takes a touch from the screens below; it is switched on anew
/// each time it shows, which puts it on top of the other canvases.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const string CANVAS_NAME = "SaveNotice";
    const string LEAD = "Progress not saved: ";
    const string TAIL = ". Retrying…";

    public SceneNode? canvas;
    public UILabel? label;
    string? shown;

    /// <summary>The text the notice shows for a problem.</summary>
    public static string TextFor(string problem) => LEAD + problem + TAIL;

    /// <summary>Builds the notice's canvas under the node, hidden.</summary>
    public static SaveNotice AddTo(SceneNode node)
    {
        var notice = node.AddComponent<SaveNotice>();
        (notice.canvas, notice.label) = NoticeCanvas.Build(node, CANVAS_NAME, 26f, new Vector2(660f, 36f), new Color32(120, 24, 24, 230));
        return notice;
    }

    protected override void Update()
    {
        string? problem = GameServices.store.SaveProblem;
        if (ReferenceEquals(problem, shown)) return;
        shown = problem;
        if (problem != null) label!.text = TextFor(problem);
        canvas!.SetActive(problem != null);
    }
}
