namespace Lanesplit.Game.UI;

// The replays screen, opened from the home screen's replays button and left by its back button or the back key.
public sealed partial class UIManager
{
    public ReplaysView? panelReplays;

    public void OnReplays()
    {
        panelHome?.SetActive(false);
        panelReplays?.node.SetActive(true);
        sound?.OtherButtonsSound();
    }

    public void OnReplaysBack()
    {
        panelReplays?.node.SetActive(false);
        panelHome?.SetActive(true);
        sound?.BackButtonSound();
    }
}
