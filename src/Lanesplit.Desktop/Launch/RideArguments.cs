using System.Globalization;
using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Core;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Desktop.Launch;

/// <summary>
/// <c>--ride &lt;1..places&gt; --mode &lt;1..5&gt;</c>: starts a ride in that environment and mode straight from
/// the home screen, through the same flow as its "Ride" button (for demos and checks). Either one alone
/// takes the other's default (the suburb, Endless One Way); a value out of range is logged and no ride
/// starts.
/// </summary>
static class RideArguments
{
    public const string RIDE = "--ride";
    public const string MODE = "--mode";

    /// <summary>The arguments without these two options and their values, for the rest of the command line.</summary>
    public static string[] Without(string[] args)
    {
        var rest = new List<string>(args.Length);
        for (int i = 0; i < args.Length; i++)
        {
            if (!IsOurs(args[i])) rest.Add(args[i]);
            else if (ValueAfter(args, i) != null) i++;
        }
        return rest.ToArray();
    }

    /// <summary>Why the command line must be refused for these two options (a value missing), or null.</summary>
    public static string? Refusal(string[] args)
    {
        for (int i = 0; i < args.Length; i++)
            if (IsOurs(args[i]) && ValueAfter(args, i) == null)
                return CommandLine.MissingValue(args[i], 1, args[(i + 1)..Math.Min(args.Length, i + 2)]);
        return null;
    }

    // The option's value, or null when there is none: nothing follows, or the next option does.
    static string? ValueAfter(string[] args, int i) =>
        i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[i + 1] : null;

    /// <summary>Starts the asked-for ride, if any; the game must be booted.</summary>
    public static void StartRequested(string[] args)
    {
        if (!TryRead(args, out int environment, out int mode)) return;
        Log.Info($"Command line: riding environment {environment} in mode {mode} ({RideModes.NameOf(mode)}).");
        UIManager.Instance?.StartRide(environment, mode);
    }

    /// <summary>False when neither option is given or a value is unusable (logged).</summary>
    public static bool TryRead(string[] args, out int environment, out int mode)
    {
        environment = 1;
        mode = RideModes.ENDLESS_ONE_WAY;
        bool asked = false, usable = true;
        for (int i = 0; i < args.Length; i++)
        {
            if (!IsOurs(args[i])) continue;
            asked = true;
            bool isRide = args[i] == RIDE;
            string? text = ValueAfter(args, i);
            if (text != null) i++;
            usable &= isRide ? TryValue(RIDE, text, PlaceTable.All.Count, out environment) : TryValue(MODE, text, RideModes.COUNT, out mode);
        }
        return asked && usable;
    }

    static bool IsOurs(string arg) => arg is RIDE or MODE;

    static bool TryValue(string option, string? text, int max, out int value)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= 1 && value <= max) return true;
        Log.Error($"Command line: {option} needs a number from 1 to {max}, not '{text}'; no ride is started.");
        return false;
    }
}
