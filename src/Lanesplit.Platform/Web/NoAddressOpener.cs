using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Platform.Web;

/// <summary>The opener of a host that opens nothing (headless runs, tools); it says so once.</summary>
public sealed class NoAddressOpener : IAddressOpener
{
    bool reported;

    public void Open(string? address)
    {
        if (reported) return;
        reported = true;
        Log.Info("Address opener: this host opens no addresses.");
    }
}
