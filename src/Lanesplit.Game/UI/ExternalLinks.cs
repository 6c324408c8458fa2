using Lanesplit.Game.Core;

namespace Lanesplit.Game.UI;

/// <summary>
/// The addresses the home screen opens, all from the config file: the maker's social page, the social
/// network's home page, a feedback mail and the game's store page. The platform's opener checks them.
/// </summary>
public static class ExternalLinks
{
    public const string FEEDBACK_SUBJECT = "Feedback";
    public const string FEEDBACK_BODY = "EmailBody";

    public static void OpenSocialPage() => GameServices.addressOpener.Open(GameServices.config.socialPageUrl);

    public static void OpenSocialNetworkPage() => GameServices.addressOpener.Open(GameServices.config.socialNetworkUrl);

    public static void OpenFeedbackMail() =>
        GameServices.addressOpener.Open(Platform.Web.OpenableAddress.MailTo(GameServices.config.feedbackEmail, FEEDBACK_SUBJECT, FEEDBACK_BODY));

    public static void OpenStorePage() => GameServices.addressOpener.Open(GameServices.config.storePageUrl);
}
