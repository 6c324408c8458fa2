using Raylib_cs;

namespace Lanesplit.Desktop.Input;

/// <summary>
/// Every key pressed since the last frame. raylib's key state is sampled once a frame, so a key pressed
/// and released inside one frame never reads as down; its key-press queue keeps the press. The queue
/// is drained once at the start of each frame (raylib empties it at the next poll).
/// </summary>
sealed class KeyPresses
{
    const int KEY_CODES = 512;

    readonly bool[] pressed = new bool[KEY_CODES];
    readonly int[] marked = new int[KEY_CODES];
    readonly FullscreenChord chord = new();
    int markedCount;

    public void Read()
    {
        for (int i = 0; i < markedCount; i++) pressed[marked[i]] = false;
        markedCount = 0;
        int key;
        while ((key = Raylib.GetKeyPressed()) != 0)
        {
            if (key < 0 || key >= KEY_CODES || pressed[key]) continue;
            pressed[key] = true;
            marked[markedCount++] = key;
        }
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        chord.Step(alt, Raylib.IsKeyDown(KeyboardKey.Enter), marked.AsSpan(0, markedCount));
    }

    /// <summary>Alt+Enter was pressed in this frame, however quickly.</summary>
    public bool fullscreenChord => chord.switchesFullscreen;

    /// <summary>Whether the key went down since the last frame, however briefly.</summary>
    public bool Pressed(KeyboardKey key) => pressed[(int)key] || Raylib.IsKeyPressed(key);

    /// <summary>
    /// Held now, or tapped since the last frame (a tap then counts as held for this one frame), as the
    /// game sees it: the Enter of Alt+Enter is not.
    /// </summary>
    public bool DownOrTapped(KeyboardKey key) =>
        (Raylib.IsKeyDown(key) || pressed[(int)key]) && !(key == KeyboardKey.Enter && chord.hidesEnter);
}
