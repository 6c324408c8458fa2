namespace Lanesplit.Platform.Core;

/// <summary>
/// Classes that keep static state register a reset here (from their static constructor); every engine
/// boot runs them all so a new run, or a new test, starts from the initial values.
/// </summary>
public static class StaticResets
{
    static readonly List<Action> resets = new();
    static readonly object gate = new();

    public static void Register(Action reset)
    {
        lock (gate) resets.Add(reset);
    }

    public static void ResetAll()
    {
        Action[] all;
        lock (gate) all = resets.ToArray();
        foreach (var reset in all) reset();
    }
}
