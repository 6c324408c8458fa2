using Lanesplit.Platform.Core;
using Lanesplit.Platform.Storage;
using Lanesplit.Platform.Web;

namespace Lanesplit.Game.Core;

/// <summary>
/// Services the boot hands to the whole game. Until a boot sets them (a bare engine in a test or a
/// tool) the store is a fresh one in memory, the config holds no addresses and nothing is opened, so
/// nothing has to check for a missing service.
/// </summary>
public static class GameServices
{
    public static SettingsStore store { get; set; } = SettingsStore.CreateInMemory();
    /// <summary>The program's settings that are not progress (addresses, the sign-up service).</summary>
    public static GameConfig config { get; set; } = new();
    public static IWebRequests web { get; set; } = HttpWebRequests.Shared;
    /// <summary>The host's opener of web addresses and mail links.</summary>
    public static IAddressOpener addressOpener { get; set; } = new NoAddressOpener();
    /// <summary>The screens as the ride's rules see them; null until the UI wakes.</summary>
    public static IRideDisplay? rideDisplay { get; set; }
    /// <summary>The screens' state the ride's rules read; null until the UI wakes.</summary>
    public static IRideControls? rideControls { get; set; }

    /// <summary>Where rides are recorded; null records nothing (a bare engine).</summary>
    public static string? replayFolder { get; set; }
    /// <summary>The host's window, which the display settings change.</summary>
    public static IDisplayHost display { get; set; } = new NoDisplayHost();
    /// <summary>A ride pauses when the host's window loses the focus.</summary>
    public static bool pauseOnFocusLoss { get; set; } = true;
    /// <summary>What the start restored or repaired in the saved progress, told once on screen; null when nothing.</summary>
    public static string? recoveryNotice { get; set; }

    /// <summary>A replay file the player asked to watch; the host plays it and boots the game again after.</summary>
    public static string? watchRequest { get; set; }

    /// <summary>The lock on the data folder while a booted game runs; released at shut-down.</summary>
    public static DataFolderLock? folderLock { get; set; }

    static GameServices() => StaticResets.Register(static () =>
    {
        store = SettingsStore.CreateInMemory();
        folderLock = null;
        recoveryNotice = null;
        config = new GameConfig();
        web = HttpWebRequests.Shared;
        addressOpener = new NoAddressOpener();
        rideDisplay = null;
        rideControls = null;
        replayFolder = null;
        pauseOnFocusLoss = true;
        display = new NoDisplayHost();
        watchRequest = null;
    });
}
