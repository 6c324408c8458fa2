/*
 * Builds the message dialog once, hidden, and returns its view with the message label, the busy
 * icon's node and the close button's node filled in, so that they can be reached without searching
 * the tree.
 */
using System.Numerics;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>The message box: a veil, the message, a busy indicator for waits and the close button.</summary>
public static class MessageBoxBuilder
{
    public const string PANEL_NAME = "Panel - Message";
    public const string CLOSE_BUTTON = "Button - MessageClose";
    const int DEPTH = 45;

    public static MessageView Build(SceneNode canvas)
    {
        var (view, card) = canvas.AddDialog<MessageView>(PANEL_NAME, DEPTH, new Vector2(620f, 300f));
        card.AddIcon("Icon", UIIcon.Info, new Vector2(0f, 104f), 56f, UIPalette.Accent);
        view.message = card.AddWrappedText("Message", new Vector2(0f, 14f), 32f, new Vector2(540f, 110f));
        var rotator = card.AddIcon("Busy", UIIcon.Restart, new Vector2(0f, -90f), 64f, UIPalette.Caption);
        var spin = rotator.node.AddComponent<TweenRotation>();
        spin.style = UITweenStyle.Loop;
        spin.ease = UIEase.Linear;
        spin.duration = 1f;
        // An angle of -360 looks the same as 0, so with linear easing the loop restarts without a
        // visible jump.
        spin.to = -360f;
        view.loadingRotator = rotator.node;
        // The button sits at y -96, almost on the busy icon at -90, so the two overlap if both are
        // shown.
        view.closeButton = card.AddMenuButton(CLOSE_BUTTON, new Vector2(0f, -96f), new Vector2(230f, 80f), UIPalette.Go, nameof(UIManager.OnClose), "OK", UIIcon.Check, isDefault: true).node;
        view.node.SetActive(false);
        return view;
    }
}
