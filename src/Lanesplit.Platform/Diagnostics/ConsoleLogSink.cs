namespace Lanesplit.Platform.Diagnostics;

/// <summary>
/// Writes log lines to the console with their level in front: information to standard output,
/// warnings and errors to standard error. Without writers of its own it uses whatever
/// <see cref="Console.Out"/> and <see cref="Console.Error"/> are at the time of each line.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    readonly TextWriter? output;
    readonly TextWriter? errors;

    public ConsoleLogSink()
    {
    }

    /// <summary>A sink writing to the given writers instead of the console (tests, tools).</summary>
    public ConsoleLogSink(TextWriter output, TextWriter errors)
    {
        this.output = output;
        this.errors = errors;
    }

    public static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Info => "[info] ",
        LogLevel.Warning => "[warning] ",
        _ => "[error] ",
    };

    public void Write(LogLevel level, string message)
    {
        TextWriter writer = level == LogLevel.Info ? output ?? Console.Out : errors ?? Console.Error;
        try
        {
            writer.WriteLine(Prefix(level) + message);
        }
        catch (Exception)
        {
            // A closed console must not take the game down.
        }
    }
}
