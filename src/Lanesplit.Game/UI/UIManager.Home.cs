using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

// The home screen: Play into the garage behind a loading screen, the options, the social fold-out with
// its three links, the store page, achievements and the info panel.
public sealed partial class UIManager
{
    /// <summary>The panel with the version and the controls; closed again by its own button or the back key.</summary>
    public SceneNode? panelInfo;

    public void OnPlay()
    {
        panelHome?.SetActive(false);
        panelLoading?.SetActive(true);
        StartRoutine(Loading(carSelectionObject?.node));
        sound?.PlayButtonSound();
    }

    public void OnOptions()
    {
        panelHome?.SetActive(false);
        optionViewObject?.inGamePlayOptions?.SetActive(false);
        optionViewObject?.node.SetActive(true);
        sound?.OtherButtonsSound();
    }

    public void OnSocial()
    {
        if (isSocialPanelActivated) socialMenu?.PlayReverse();
        else socialMenu?.PlayForward();
        sound?.OtherButtonsSound();
        isSocialPanelActivated = !isSocialPanelActivated;
    }

    public void OnFacebook()
    {
        ExternalLinks.OpenSocialPage();
        sound?.OtherButtonsSound();
    }

    public void OnTwitter()
    {
        ExternalLinks.OpenSocialNetworkPage();
        sound?.OtherButtonsSound();
    }

    public void OnEmail() => ExternalLinks.OpenFeedbackMail();

    public void OnRate() => ExternalLinks.OpenStorePage();

    public void OnLeaderBoard() => sound?.OtherButtonsSound();

    public void OnInfo()
    {
        panelInfo?.SetActive(true);
        sound?.OtherButtonsSound();
    }

    public void OnInfoClose()
    {
        panelInfo?.SetActive(false);
        sound?.BackButtonSound();
    }
}
