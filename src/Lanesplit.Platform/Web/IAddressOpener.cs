namespace Lanesplit.Platform.Web;

/// <summary>
/// Opens a web address or a mail link with whatever the machine uses for them (browser, mail program).
/// Nothing is reported back: an address that cannot be opened is logged and nothing happens.
/// </summary>
public interface IAddressOpener
{
    void Open(string? address);
}
