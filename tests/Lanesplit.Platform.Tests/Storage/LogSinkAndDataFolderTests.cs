/*
 * Checks where the data folder lands, how the file and console sinks lay out, flush, append and
 * rotate lines, and how a path that cannot be used is reported. xUnit makes a new instance for
 * each test, so every test has its own temp folder and LogCapture. Some tests call a sink's Write
 * directly; others go through the static Log, which tests running in parallel share, so they
 * search for lines holding the temp folder's path and remove their sink when done.
 */
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Storage;
namespace Lanesplit.Platform.Tests.Storage;

/// <summary>The data folder, and the log sinks that write into it and to the console.</summary>
public sealed class LogSinkAndDataFolderTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void The_default_data_folder_is_lanesplit_under_local_application_data()
    {
        // DoNotVerify gives the path even where the folder does not exist yet; without it the
        // result would be empty there and the expected path would fall back to the temp folder.
        string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (local == "") local = Path.GetTempPath();
        Assert.Equal(Path.GetFullPath(Path.Combine(local, "Lanesplit")), DataFolder.DefaultPath());
    }

    [Fact]
    public void A_given_data_folder_is_used_and_created()
    {
        string wanted = Path.Combine(folder.Path, "deeper", "data");
        var data = new DataFolder(wanted);
        Assert.Equal(wanted, data.Path);
        Assert.True(data.Exists);
        Assert.Equal(Path.Combine(wanted, "settings.db"), data.File(SettingsStore.FILE_NAME));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_is_logged_not_thrown()
    {
        File.WriteAllText(folder.File("file"), "x");
        // A path below a plain file cannot become a folder, whatever rights the user has.
        string wanted = Path.Combine(folder.File("file"), "data");
        var data = new DataFolder(wanted);
        Assert.False(data.Exists);
        Assert.True(log.Contains(LogLevel.Error, wanted));
    }

    [Fact]
    public void The_file_sink_appends_flushed_lines_with_time_and_level()
    {
        using (var sink = new FileLogSink(folder.Path))
        {
            sink.Write(LogLevel.Info, "first");
            sink.Write(LogLevel.Warning, "second");
            // Flushed at once: readable while the sink is open.
            string[] lines = File.ReadAllLines(sink.FilePath);
            Assert.Equal(2, lines.Length);
            Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3}Z INFO +first$", lines[0]);
            Assert.Matches(@"WARNING second$", lines[1]);
        }
        using (var sink = new FileLogSink(folder.Path))
            sink.Write(LogLevel.Error, "third");
        string[] all = File.ReadAllLines(folder.File(FileLogSink.FILE_NAME));
        Assert.Equal(3, all.Length);
        // ERROR is padded to the seven letters of WARNING plus one space, hence the three spaces.
        Assert.EndsWith("ERROR   third", all[2]);
    }

    [Fact]
    public void The_file_sink_receives_the_lines_of_the_log()
    {
        using var sink = new FileLogSink(folder.Path);
        Log.AddSink(sink);
        // The sink has to leave Log before the using closes its file at the end of the method,
        // even if the call throws.
        try
        {
            Log.Warning("a line for the file " + folder.Path);
        }
        finally
        {
            Log.RemoveSink(sink);
        }
        Assert.Contains(File.ReadAllLines(sink.FilePath), l => l.Contains("WARNING a line for the file " + folder.Path));
    }

    [Fact]
    public void A_huge_line_reaches_the_file_cut_to_2000_characters_with_its_length_said()
    {
        using var sink = new FileLogSink(folder.Path);
        Log.AddSink(sink);
        try
        {
            Log.Warning(folder.Path + new string('x', 10_000_000));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
        string line = Assert.Single(File.ReadAllLines(sink.FilePath), l => l.Contains(folder.Path));
        // Time (24 characters), level column (7) and two spaces make 33, so 40 leaves only 7 over:
        // the cut notice must fit within MAX_LINE too.
        Assert.InRange(line.Length, 1900, Log.MAX_LINE + 40); // the time and level in front
        Assert.EndsWith($"(cut: the line was {folder.Path.Length + 10_000_000} characters)", line);
    }

    [Theory]
    [InlineData(FileLogSink.ROTATE_BYTES + 1, true)]
    [InlineData(FileLogSink.ROTATE_BYTES - 1, false)]
    public void A_log_over_a_megabyte_at_open_moves_to_dot_1(long size, bool rotated)
    {
        string log = folder.File(FileLogSink.FILE_NAME);
        File.WriteAllText(log + ".1", "the older one");
        // One byte for each 'o' and no byte-order mark, so the file is exactly size bytes long.
        File.WriteAllText(log, new string('o', (int)size));

        using (var sink = new FileLogSink(folder.Path))
            sink.Write(LogLevel.Info, "new");

        if (rotated)
        {
            // The size shows that the former .1 was overwritten by the moved log.
            Assert.Equal(size, new FileInfo(log + ".1").Length);
            Assert.Single(File.ReadAllLines(log));
        }
        else
        {
            Assert.Equal("the older one", File.ReadAllText(log + ".1"));
            // The old text has no line end, so the new line continues it and only the end of the
            // file is checked.
            Assert.EndsWith("new", File.ReadAllText(log).TrimEnd());
        }
    }

    [Fact]
    public void A_file_sink_that_cannot_open_is_a_warning_not_a_crash()
    {
        File.WriteAllText(folder.File("file"), "x");
        string wanted = Path.Combine(folder.File("file"), "data");
        Assert.Null(FileLogSink.TryOpen(wanted));
        Assert.True(log.Contains(LogLevel.Warning, wanted));
    }

    [Fact]
    public void The_console_sink_prefixes_the_level_and_sends_problems_to_stderr()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var sink = new ConsoleLogSink(output, errors);
        sink.Write(LogLevel.Info, "plain");
        sink.Write(LogLevel.Warning, "careful");
        sink.Write(LogLevel.Error, "broken");
        // Exact matches on both writers also show that no line goes to both.
        Assert.Equal("[info] plain" + Environment.NewLine, output.ToString());
        Assert.Equal("[warning] careful" + Environment.NewLine + "[error] broken" + Environment.NewLine, errors.ToString());
    }
}
