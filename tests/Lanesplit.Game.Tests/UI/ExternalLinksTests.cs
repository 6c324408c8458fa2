/*
 * Checks that the link methods take their addresses from GameServices.config, and that the boot
 * builds this config from files. The constructor puts a recording opener into GameServices for
 * each test, so an opened address lands in a list, in call order, and can be compared.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.Tests.Support;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Storage;

namespace Lanesplit.Game.Tests.UI;

/// <summary>The home screen's addresses come from the config files the boot reads.</summary>
public sealed class ExternalLinksTests : BootedGameTest
{
    readonly RecordingAddressOpener opener = new();

    public ExternalLinksTests() => GameServices.addressOpener = opener;

    [Fact]
    public void The_boot_reads_the_addresses_shipped_beside_the_program()
    {
        // Loading the same two folders a second time gives the expected values, so the test needs
        // no copy of the shipped addresses.
        var shipped = GameConfig.Load(AppContext.BaseDirectory, game.dataFolder);
        Assert.StartsWith("https://", shipped.socialPageUrl);
        Assert.Equal(shipped.socialPageUrl, GameServices.config.socialPageUrl);
        Assert.Equal(shipped.storePageUrl, GameServices.config.storePageUrl);
    }

    [Fact]
    public void Each_link_opens_its_own_address_and_the_mail_names_its_subject_and_body()
    {
        GameServices.config = new GameConfig
        {
            socialPageUrl = "https://maker.example/page",
            socialNetworkUrl = "https://social.example/",
            feedbackEmail = "help@maker.example",
            storePageUrl = "https://store.example/lanesplit",
        };
        ExternalLinks.OpenSocialPage();
        ExternalLinks.OpenSocialNetworkPage();
        ExternalLinks.OpenFeedbackMail();
        ExternalLinks.OpenStorePage();
        Assert.Equal(["https://maker.example/page", "https://social.example/",
            "mailto:help@maker.example?subject=Feedback&body=EmailBody", "https://store.example/lanesplit"], opener.opened);
    }

    [Fact]
    public void A_user_override_in_the_data_folder_wins_at_the_next_start()
    {
        // The override has to be on disk before the restart, because the config is read at boot.
        File.WriteAllText(Path.Combine(game.dataFolder, GameConfig.FILE_NAME), "{\"storePageUrl\":\"https://mirror.example/lanesplit\"}");
        game.Restart();
        // Set again after the restart, so that the recorder is in place whatever the boot does to
        // the opener.
        GameServices.addressOpener = opener;
        ExternalLinks.OpenStorePage();
        Assert.Equal(["https://mirror.example/lanesplit"], opener.opened);
    }
}
