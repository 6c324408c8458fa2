namespace Lanesplit.Desktop.Tests.Support;

/// <summary>A test that drives a real window with xdotool: reported as skipped without a display or xdotool.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Skip = "skipped: no display";
        else if (!Xdotool.Available) Skip = "skipped: xdotool is not installed";
    }
}
