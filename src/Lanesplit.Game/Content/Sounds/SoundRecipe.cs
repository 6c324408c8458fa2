namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// A clip the game can build: its name, whether it is made to loop, what kind of sound it is (which
/// sets its level) and how to synthesise it at a sample rate.
/// </summary>
public sealed record SoundRecipe(string name, bool isLoop, SoundCategory category, Func<int, float[]> render);
