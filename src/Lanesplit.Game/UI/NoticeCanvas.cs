using System.Numerics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// A one-line notice on a canvas of its own at the foot of the screen, with no hit area, so it never takes
/// a touch from the screens below. Built hidden.
/// </summary>
static class NoticeCanvas
{
    public static (SceneNode canvas, UILabel label) Build(SceneNode node, string name, float lift, Vector2 size, Color32 colour)
    {
        var root = node.AddChild(name);
        root.AddComponent<UIRoot>();
        var bottom = root.AddAnchored("Bottom", UIAnchorSide.Bottom, new Vector2(0f, lift));
        bottom.AddSprite("Box", Vector2.Zero, size, colour, cornerRadius: 10f);
        var label = bottom.AddLabel("Text", "", Vector2.Zero, 16f, Color32.White, bold: true);
        root.SetActive(false);
        return (root, label);
    }
}
