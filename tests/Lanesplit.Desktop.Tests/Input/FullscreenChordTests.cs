using Lanesplit.Desktop.Input;

namespace Lanesplit.Desktop.Tests.Input;

/// <summary>The Enter of Alt+Enter belongs to the full-screen switch, never to the screen's button.</summary>
public sealed class FullscreenChordTests
{
    /// <summary>Frames of (Alt down, Enter down); the result is whether Enter was hidden in each.</summary>
    static bool[] Run(params (bool alt, bool enter)[] frames)
    {
        var chord = new FullscreenChord();
        return frames.Select(f => { chord.Step(f.alt, f.enter); return chord.hidesEnter; }).ToArray();
    }

    [Fact]
    public void Enter_alone_reaches_the_game() =>
        Assert.Equal([false, false, false], Run((false, true), (false, true), (false, false)));

    [Fact]
    public void Enter_with_alt_is_hidden_even_after_alt_is_let_go_first() =>
        Assert.Equal([false, true, true, false], Run((true, false), (true, true), (false, true), (false, false)));

    [Fact]
    public void The_next_enter_after_the_chord_reaches_the_game() =>
        Assert.Equal([true, false, false], Run((true, true), (false, false), (false, true)));
}
