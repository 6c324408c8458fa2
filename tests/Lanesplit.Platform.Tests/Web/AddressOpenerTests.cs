/*
 * Checks the path an address takes on its way out of the game: OpenableAddress validates or builds
 * it, StartInfo turns it into a process description for a kind of machine, and
 * ProcessAddressOpener starts that and logs what went wrong. The machine kind, the program lookup
 * and the start call are all passed in, so the cases give the same result on any system and no
 * browser or mail program is launched. Descriptions that would have been started collect in a
 * list, and warnings are read back from the log capture.
 */
using System.ComponentModel;
using System.Diagnostics;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Tests.Storage;
using Lanesplit.Platform.Web;
using static Lanesplit.Platform.Web.ProcessAddressOpener;

namespace Lanesplit.Platform.Tests.Web;

/// <summary>Which addresses may leave the game, how they are started, and how a failure is told.</summary>
public sealed class AddressOpenerTests : IDisposable
{
    readonly LogCapture log = new();
    /// <summary>
    /// Filled by the default start delegate in Opener; a test that passes its own delegate leaves
    /// it empty.
    /// </summary>
    readonly List<ProcessStartInfo> started = new();

    public void Dispose() => log.Dispose();

    /// <summary>
    /// The second value is the expected result: outer blanks are trimmed and an inner space becomes
    /// %20, while an address already in escaped form comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("https://lanesplit.example/social", "https://lanesplit.example/social")]
    [InlineData("http://store.example/a b", "http://store.example/a%20b")]
    [InlineData("  https://social.example/  ", "https://social.example/")]
    [InlineData("mailto:feedback@lanesplit.example?subject=Feedback", "mailto:feedback@lanesplit.example?subject=Feedback")]
    public void Absolute_web_and_mail_addresses_are_opened_in_their_escaped_form(string address, string opened)
    {
        Assert.Equal(opened, OpenableAddress.Check(address, out _));
    }

    /// <summary>
    /// Covers missing text, schemes outside http, https and mailto, text with no scheme, file
    /// paths, and a scheme with no host. Refusal is a null result, with the reason in the out
    /// parameter.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://files.example/")]
    [InlineData("www.example.com")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("C:\\Windows\\System32\\calc.exe")]
    [InlineData("https://")]
    public void Anything_else_is_refused_with_a_reason(string? address)
    {
        Assert.Null(OpenableAddress.Check(address, out string refusal));
        Assert.NotEmpty(refusal);
    }

    [Fact]
    public void A_mail_link_escapes_its_subject_and_body()
    {
        Assert.Equal("mailto:feedback@lanesplit.example?subject=Feedback&body=EmailBody",
            OpenableAddress.MailTo("feedback@lanesplit.example", "Feedback", "EmailBody"));
        // An unescaped & would begin a new mail field, so it must become %26; the line break
        // becomes %0A and the question mark %3F.
        Assert.Equal("mailto:a@b.example?subject=Bugs%20%26%20ideas&body=Line%201%0ALine%3F2",
            OpenableAddress.MailTo("a@b.example", "Bugs & ideas", "Line 1\nLine?2"));
    }

    /// <summary>
    /// The mailbox goes in front of the ?, so one holding ? or &amp; could add fields such as cc to
    /// the mail. These cases give an empty string, not null.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("nobody")]
    [InlineData("a@b.example?cc=other@c.example")]
    [InlineData("a@b.example&body=x")]
    [InlineData("two words@b.example")]
    [InlineData("a@b@c.example")]
    [InlineData("@b.example")]
    public void A_mailbox_that_is_not_one_plain_address_gives_no_link(string? mailbox)
    {
        Assert.Equal("", OpenableAddress.MailTo(mailbox, "Feedback", "EmailBody"));
    }

    [Theory]
    [InlineData(MachineKind.Linux, "/usr/bin/xdg-open")]
    [InlineData(MachineKind.MacOS, "/usr/bin/open")]
    public void On_linux_and_macos_the_opener_program_gets_the_address_as_its_one_argument(MachineKind machine, string program)
    {
        // The lookup delegate maps a program name to its path, so the expected path also shows
        // which name was asked for.
        var info = StartInfo("https://a.example/x?y=1&z=2", machine, name => "/usr/bin/" + name)!;
        Assert.Equal(program, info.FileName);
        // ArgumentList passes the address as a single argument without a shell, so & and ? need no
        // quoting.
        Assert.Equal(["https://a.example/x?y=1&z=2"], info.ArgumentList);
        Assert.False(info.UseShellExecute);
        Assert.Equal("", info.Arguments);
    }

    [Fact]
    public void On_windows_the_shell_open_action_gets_the_address()
    {
        // The lookup finds nothing here and a description still comes back, as Windows needs no
        // opener program: the address itself is the file name and the shell picks the handler.
        var info = StartInfo("https://a.example/", MachineKind.Windows, _ => null)!;
        Assert.Equal("https://a.example/", info.FileName);
        Assert.True(info.UseShellExecute);
        Assert.Empty(info.ArgumentList);
    }

    [Theory]
    [InlineData(MachineKind.Linux)]
    [InlineData(MachineKind.MacOS)]
    [InlineData(MachineKind.Other)]
    public void Without_an_opener_program_there_is_nothing_to_start(MachineKind machine)
    {
        Assert.Null(StartInfo("https://a.example/", machine, _ => null));
    }

    /// <summary>
    /// Builds an opener that acts as on Linux whatever machine runs the tests. Unless a start
    /// delegate is given, it records the description and reports success.
    /// </summary>
    ProcessAddressOpener Opener(Func<string, string?> find, Func<ProcessStartInfo, bool>? start = null) =>
        new(address => StartInfo(address, MachineKind.Linux, find), start ?? (info => { started.Add(info); return true; }));

    [Fact]
    public void A_checked_address_is_started_and_a_refused_one_is_not()
    {
        var opener = Opener(name => "/usr/bin/" + name);
        opener.Open("https://lanesplit.example/social");
        opener.Open("file:///etc/passwd");
        opener.Open("");
        Assert.Equal(["https://lanesplit.example/social"], started.SelectMany(s => s.ArgumentList));
    }

    [Fact]
    public void Each_problem_is_logged_once_however_often_it_is_met()
    {
        var noProgram = Opener(_ => null);
        // Process.Start throws Win32Exception when a program cannot be run; Open has to catch it,
        // or the loop below would end the test.
        var failing = Opener(name => "/usr/bin/" + name, _ => throw new Win32Exception(2, "No such file or directory"));
        // Each round meets four different problems, so twelve calls must leave just one warning
        // for each of them.
        for (int i = 0; i < 3; i++)
        {
            noProgram.Open("https://a.example/");
            noProgram.Open("");
            noProgram.Open("ftp://files.example/");
            failing.Open("https://a.example/");
        }
        Assert.Equal(1, log.Count(LogLevel.Warning, "Address opener: this machine has no program"));
        Assert.Equal(1, log.Count(LogLevel.Warning, "Address opener: the address is empty"));
        Assert.Equal(1, log.Count(LogLevel.Warning, "Address opener: only http, https and mailto addresses are opened, not 'ftp'"));
        Assert.Equal(1, log.Count(LogLevel.Warning, "Address opener: /usr/bin/xdg-open could not be started"));
        Assert.Empty(started);
    }
}
