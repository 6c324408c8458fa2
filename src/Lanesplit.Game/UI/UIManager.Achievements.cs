using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

// The achievements screen, opened from the home screen's trophy button and left by its back button or the back key.
public sealed partial class UIManager
{
    public AchievementsView? panelAchievements;

    public void OnAchivements()
    {
        panelHome?.SetActive(false);
        panelAchievements?.node.SetActive(true);
        sound?.OtherButtonsSound();
    }

    public void OnAchievementsBack()
    {
        panelAchievements?.node.SetActive(false);
        panelHome?.SetActive(true);
        sound?.BackButtonSound();
    }
}
