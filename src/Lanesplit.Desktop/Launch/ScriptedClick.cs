using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Desktop.Launch;

/// <summary>Clicks a shown button by its node name, through the UI camera's hit path as a finger would.</summary>
static class ScriptedClick
{
    public static void Click(Engine engine, string buttonName)
    {
        foreach (var button in engine.FindAll<UIButton>())
        {
            if (button.node.name != buttonName) continue;
            bool clicked = UICamera.Click(button);
            Log.Info(clicked ? $"Automation: clicked '{buttonName}'." : $"Automation: '{buttonName}' did not take the click.");
            return;
        }
        Log.Warning($"Automation: no shown button named '{buttonName}'.");
    }
}
