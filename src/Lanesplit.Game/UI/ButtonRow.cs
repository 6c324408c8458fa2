using System.Numerics;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>Places the shown buttons of a row or column one step apart, so a hidden one leaves no gap.</summary>
public static class ButtonRow
{
    /// <summary>From <paramref name="first"/> on, or centred on it when <paramref name="centred"/>.</summary>
    public static void Place(List<SceneNode> buttons, Vector2 first, Vector2 step, bool centred)
    {
        int shown = 0;
        foreach (var button in buttons) if (button.activeSelfFlag) shown++;
        var at = centred ? first - step * (shown - 1) * 0.5f : first;
        foreach (var button in buttons)
        {
            if (!button.activeSelfFlag) continue;
            button.localPosition = new Vector3(at, button.localPosition.Z);
            at += step;
        }
    }
}
