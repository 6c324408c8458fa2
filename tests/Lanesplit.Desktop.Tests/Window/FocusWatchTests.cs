/*
 * Feeds per-frame window focus into FocusWatch.Update and checks what reaches the Engine: the
 * hostFocusLost flag, the hostFocusChanged event and the log. Update also returns whether input
 * should be read that frame. One test skips the watch and calls the engine directly, to see how it
 * copes with a failing handler.
 */
using Lanesplit.Desktop.Window;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>The game hears about lost focus, but not on a display where nothing ever has the focus.</summary>
public sealed class FocusWatchTests
{
    /// <summary>
    /// In the first row the window never has focus, so nothing counts as lost and input stays on;
    /// in the last, the same starting state turns into a real loss once focus has been seen.
    /// </summary>
    public static TheoryData<bool[], bool[], bool[]> Sequences => new()
    {
        // window focused per frame, hostFocusLost after each, input read after each
        { [false, false, false], [false, false, false], [true, true, true] },
        { [true, true], [false, false], [true, true] },
        { [true, false, false, true], [false, true, true, false], [true, false, false, true] },
        { [false, true, false], [false, false, true], [true, true, false] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Focus_changes_reach_the_engine_once_the_window_has_had_the_focus(bool[] focused, bool[] lost, bool[] read)
    {
        var engine = new Engine();
        var watch = new FocusWatch();
        var changes = new List<bool>();
        engine.hostFocusChanged += changes.Add;

        for (int i = 0; i < focused.Length; i++)
        {
            Assert.Equal(read[i], watch.Update(engine, focused[i]));
            Assert.Equal(lost[i], engine.hostFocusLost);
        }
        // Pairs each flag with the one before it, starting from false, and keeps the changes.
        // Flags false, true, true, false therefore expect two events: true, then false.
        Assert.Equal(lost.Zip(lost.Prepend(false), (now, before) => (now, before)).Where(p => p.now != p.before).Select(p => p.now), changes);
    }

    [Fact]
    public void Losing_the_focus_is_logged_once()
    {
        var engine = new Engine();
        var watch = new FocusWatch();

        // Focus goes away twice here, yet a single log entry is expected.
        foreach (bool f in new[] { true, false, true, false }) watch.Update(engine, f);

        Assert.Equal(1, Log.Count(LogLevel.Info, "focus lost"));
    }

    [Fact]
    public void A_failing_focus_handler_is_logged_and_the_flag_still_changes()
    {
        var engine = new Engine();
        engine.hostFocusChanged += _ => throw new InvalidOperationException("boom");

        engine.SetHostFocus(false);

        // The exception does not escape SetHostFocus, and the flag changes regardless of it.
        Assert.True(engine.hostFocusLost);
        Assert.True(Log.Contains(LogLevel.Error, "A focus handler failed"));
    }
}
