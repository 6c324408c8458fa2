using Lanesplit.Platform.Web;

namespace Lanesplit.Game.Tests.Support;

/// <summary>An address opener that only remembers what it was asked to open.</summary>
public sealed class RecordingAddressOpener : IAddressOpener
{
    public readonly List<string?> opened = new();

    public void Open(string? address) => opened.Add(address);
}
