using Lanesplit.Platform.Core;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>A message box: the message, its close button and a busy indicator for a wait.</summary>
public sealed class MessageView : Behaviour
{
    public static MessageView? instance;

    public UILabel? message;
    public SceneNode? closeButton;
    public SceneNode? loadingRotator;

    static MessageView() => StaticResets.Register(static () => instance = null);

    protected override void Awake() => instance = this;

    // The busy indicator turns whenever the box is up.
    protected override void OnEnable() => loadingRotator?.GetComponent<UITweener>()?.PlayForward();

    /// <summary>The message and its close button at once, without the busy indicator.</summary>
    public void Show(string text)
    {
        if (message != null)
        {
            message.text = text;
            message.node.SetActive(true);
        }
        loadingRotator?.SetActive(false);
        closeButton?.SetActive(true);
    }
}
