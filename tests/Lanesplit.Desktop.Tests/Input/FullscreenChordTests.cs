using Lanesplit.Desktop.Input;
using Raylib_cs;

namespace Lanesplit.Desktop.Tests.Input;

/// <summary>The Enter of Alt+Enter belongs to the full-screen switch, never to the screen's button.</summary>
public sealed class FullscreenChordTests
{
    /// <summary>Frames of (Alt down, Enter down); the result is whether Enter was hidden in each.</summary>
    static bool[] Run(params (bool alt, bool enter)[] frames)
    {
        var chord = new FullscreenChord();
        return frames.Select(f => { chord.Step(f.alt, f.enter, []); return chord.hidesEnter; }).ToArray();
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

    [Theory]
    // held Alt, held Enter, this frame's key presses in order → Enter hidden, full screen switched
    [InlineData(false, false, new[] { KeyboardKey.LeftAlt, KeyboardKey.Enter }, true, true)]   // the whole chord inside one frame
    [InlineData(false, false, new[] { KeyboardKey.RightAlt, KeyboardKey.Enter }, true, true)]
    [InlineData(true, false, new[] { KeyboardKey.Enter }, true, true)]                         // Alt held from before, Enter tapped
    [InlineData(false, false, new[] { KeyboardKey.Enter, KeyboardKey.LeftAlt }, false, false)] // Enter first: the screen's Enter
    [InlineData(false, false, new[] { KeyboardKey.Enter }, false, false)]
    [InlineData(true, true, new KeyboardKey[0], true, false)]                                  // a held chord switches once, when pressed
    public void The_frames_key_press_order_tells_a_quick_alt_enter_from_an_enter(bool altHeld, bool enterHeld, KeyboardKey[] presses, bool hidden, bool switches)
    {
        var chord = new FullscreenChord();
        chord.Step(altHeld, enterHeld, presses.Select(k => (int)k).ToArray());
        Assert.Equal((hidden, switches), (chord.hidesEnter, chord.switchesFullscreen));
    }
}
