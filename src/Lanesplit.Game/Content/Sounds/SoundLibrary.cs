using Lanesplit.Platform.Audio;
using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// Every clip of the game, synthesised from its recipe. Each clip builds on its own, from nothing shared,
/// so the game may build them in parallel on worker threads or only when first needed.
/// </summary>
public static class SoundLibrary
{
    const int MIN_SAMPLE_RATE = 8000;
    const int MAX_SAMPLE_RATE = 192000;

    static readonly SoundRecipe[] ALL = SoundRecipes.All();
    static readonly Dictionary<string, SoundRecipe> RECIPES = Index(ALL);

    /// <summary>All clip names, in a fixed order.</summary>
    public static readonly IReadOnlyList<string> names = Array.ConvertAll(ALL, recipe => recipe.name);

    public static bool Contains(string name) => RECIPES.ContainsKey(name);

    /// <summary>Whether the clip is made to loop (music, the bike's engine, the ambulance siren, the held horn, the skid).</summary>
    public static bool IsLoop(string name) => RECIPES.TryGetValue(name, out var recipe) && recipe.isLoop;

    /// <summary>Builds one clip; an unknown name is logged and gives null.</summary>
    public static AudioClip? BuildClip(string name, int sampleRate = AudioClip.DEFAULT_SAMPLE_RATE)
    {
        if (!RECIPES.TryGetValue(name, out var recipe))
        {
            Log.Error($"SoundLibrary: no sound named '{name}'.");
            return null;
        }
        return Render(recipe, CheckedRate(sampleRate));
    }

    /// <summary>Builds every clip, one after the other, on the calling thread.</summary>
    public static Dictionary<string, AudioClip> Build(int sampleRate = AudioClip.DEFAULT_SAMPLE_RATE)
    {
        int rate = CheckedRate(sampleRate);
        var clips = new Dictionary<string, AudioClip>(RECIPES.Count);
        foreach (var name in names) clips[name] = Render(RECIPES[name], rate);
        return clips;
    }

    /// <summary>The kind of sound a clip is, which sets its level; <see cref="SoundCategory.Effect"/> for an unknown name.</summary>
    public static SoundCategory CategoryOf(string name) =>
        RECIPES.TryGetValue(name, out var recipe) ? recipe.category : SoundCategory.Effect;

    static AudioClip Render(SoundRecipe recipe, int rate) =>
        new(recipe.name, SoundLevels.Apply(recipe.render(rate), rate, recipe.isLoop, recipe.category), rate);

    static int CheckedRate(int sampleRate)
    {
        if (sampleRate is >= MIN_SAMPLE_RATE and <= MAX_SAMPLE_RATE) return sampleRate;
        Log.Warning($"SoundLibrary: sample rate {sampleRate} is outside {MIN_SAMPLE_RATE}..{MAX_SAMPLE_RATE}; " +
            $"using {AudioClip.DEFAULT_SAMPLE_RATE}.");
        return AudioClip.DEFAULT_SAMPLE_RATE;
    }

    static Dictionary<string, SoundRecipe> Index(SoundRecipe[] recipes)
    {
        var index = new Dictionary<string, SoundRecipe>(StringComparer.Ordinal);
        foreach (var recipe in recipes) index.Add(recipe.name, recipe);
        return index;
    }
}
