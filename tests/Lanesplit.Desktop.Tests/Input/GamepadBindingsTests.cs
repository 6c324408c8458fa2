/*
 * Checks the binding tables that turn pad buttons and keyboard keys into game keys, comparing the
 * pad's with the key sets KeyMap holds for each menu move.
 */
using Lanesplit.Desktop.Input;
using Lanesplit.Game.Controls;
using Lanesplit.Platform.Input;
using Raylib_cs;

namespace Lanesplit.Desktop.Tests.Input;

/// <summary>The pad's buttons give the menu keys, so every screen works from the pad as from the keyboard.</summary>
public class GamepadBindingsTests
{
    public static TheoryData<GamepadButton, Key[]> MenuMoves => new()
    {
        { GamepadButton.RightFaceDown, KeyMap.Confirm },
        { GamepadButton.RightFaceRight, KeyMap.Back },
        { GamepadButton.LeftFaceUp, KeyMap.FocusUp },
        { GamepadButton.LeftFaceDown, KeyMap.FocusDown },
        { GamepadButton.LeftFaceLeft, KeyMap.FocusLeft },
        { GamepadButton.LeftFaceRight, KeyMap.FocusRight },
    };

    [Theory]
    [MemberData(nameof(MenuMoves))]
    public void Each_menu_move_has_a_pad_button(GamepadButton button, Key[] menuKeys)
    {
        // Both pad tables are searched together, and one key in common is enough: the button need
        // not give every key in the move's set.
        var given = KeyBindings.Gamepad.Concat(KeyBindings.GamepadMenu).Where(b => b.button == button).Select(b => b.game);
        Assert.Contains(given, menuKeys.Contains);
    }

    [Fact]
    public void The_pads_own_keys_are_not_looked_for_on_the_keyboard()
    {
        // The Tab check below keeps this one from passing merely because the keyboard table is
        // empty.
        Assert.DoesNotContain(KeyBindings.Keyboard, b => b.game == Key.GamepadA);
        Assert.Contains(KeyBindings.Keyboard, b => b.game == Key.Tab);
    }
}
