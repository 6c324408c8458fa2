/*
 * Cross-checks the content tables against each other and against a running game, so that a row
 * added in one place and forgotten in another fails here by name. Places, vehicles, sounds and
 * achievements each have their own test, which compares names, builds or looks up what the row
 * refers to, and checks for duplicates. Several checks also compare order, because other code
 * finds rows by their position.
 */
using Lanesplit.Game.Achievements;
using Lanesplit.Game.Content.Models.Scenery;
using Lanesplit.Game.Content.Models.Vehicles;
using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Content.Sounds;
using Lanesplit.Game.Content.Templates;
using Lanesplit.Game.Core;
using Lanesplit.Game.Sound;
using Lanesplit.Game.Tests.Support;
using Lanesplit.Game.Traffic;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Audio;

namespace Lanesplit.Game.Tests.Content;

/// <summary>
/// A check over all content, as a linter would run it: every row of every table is whole (a place has
/// its scene, look, scenery, music and card; a vehicle its model and template; a sound role its recipe
/// and its source; an achievement its stored key), and no two rows share a name.
/// </summary>
public sealed class ContentCheckTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets its own game and
    /// Dispose ends it. The UI and sound managers read below belong to that game.
    /// </summary>
    readonly HeadlessGame game = new();

    public ContentCheckTests() => game.Step();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Fails with a list of the repeated names, each given once: for a, b, a, a it reports only a.
    /// </summary>
    static void AssertDistinct(IEnumerable<string> names, string what)
    {
        var twice = names.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.True(twice.Count == 0, $"{what} named twice: {string.Join(", ", twice)}");
    }

    [Fact]
    public void Every_place_has_its_scene_look_scenery_music_and_card()
    {
        var places = PlaceTable.All;
        AssertDistinct(places.Select(p => p.sceneName), "scenes");
        AssertDistinct(places.Select(p => p.buttonName), "place cards");
        AssertDistinct(places.Select(p => p.title), "place titles");
        var cards = UIManager.Instance!.environmentViewObject!.Environments;
        foreach (var place in places)
        {
            Assert.Equal(place.sceneName, game.engine.scenes.NameOf(place.scene));
            Assert.Equal(place.scene, place.look.Scene);
            for (int v = 0; v < RoadScenery.VariantCount(place.scene); v++)
                Assert.True(RoadScenery.Get(place.scene, v).Solid.TriangleCount > 0, $"{place.title}'s layout {v} is empty");
            Assert.True(SoundLibrary.Contains(place.music) && SoundLibrary.IsLoop(place.music), $"{place.title} has no looping music");
            // The place's id is used as the index into the cards, so the cards must stand in the
            // order of the ids, not merely all be present.
            Assert.Equal(place.buttonName, cards[place.id].node.name);
            Assert.Equal(place.id, cards[place.id].environmentId);
        }
        Assert.Equal(places.Count, cards.Count);
        Assert.Equal("", game.engine.scenes.NameOf(places.Count + 1));
    }

    [Fact]
    public void Every_pool_name_has_a_catalogue_row_a_model_and_a_template()
    {
        AssertDistinct(TrafficCatalogue.Names, "vehicles");
        // Sequences are compared in order, here and for the templates. Test helpers take a
        // vehicle's index in OtherCarNames.All and use it on the built templates, so two swapped
        // rows would yield the wrong vehicle.
        Assert.Equal(TrafficCatalogue.Names, OtherCarNames.All);
        var templates = TrafficTemplates.Build();
        Assert.Equal(TrafficCatalogue.Names, templates.Select(t => t.name));
        Assert.All(TrafficCatalogue.Names, name => Assert.True(TrafficModels.Get(name).TriangleCount > 0, $"{name} has no model"));
    }

    [Fact]
    public void Every_sound_has_a_recipe_and_every_recipe_a_source_or_a_clip_list()
    {
        var s = SoundManager.instance!;
        // A streamed clip (the engine) is made as it plays, from no recipe.
        var sources = s.node.GetComponentsInChildren<AudioSource>(includeInactive: true).Where(a => a.clip?.isStreamed != true);
        // Gathers the clip names from the manager's sources, inactive ones included, from the two
        // clip lists and from the missile sounds, which carry sources of their own. A missing clip
        // becomes a placeholder text, so it fails the recipe check below instead of dropping out
        // unseen.
        var played = sources.Select(a => a.clip?.name ?? "(no clip)")
            .Concat(s.GameStartSoundClip.Select(c => c.name))
            .Concat(s.OverTakingSoundClip.Select(c => c.name))
            .Concat(new[] { s.MissileStartSound, s.MissileBlastSound }.Select(t => t?.GetComponent<AudioSource>()?.clip?.name ?? "(no copy)"))
            .ToList();
        Assert.All(played, clip => Assert.True(SoundLibrary.Contains(clip), $"a source plays {clip}, which has no recipe"));
        // The opposite direction: a recipe that nothing plays is reported as well, so a new sound
        // needs both its recipe and a source or list entry.
        Assert.All(SoundLibrary.names, name => Assert.True(played.Contains(name), $"the recipe {name} reaches no source"));
        AssertDistinct(SoundLibrary.names, "recipes");
    }

    [Fact]
    public void Every_achievement_has_its_own_stored_key()
    {
        var keys = AchievementTable.All.Select(a => a.key).ToList();
        AssertDistinct(keys, "achievements");
        // IsLiteral keeps the constants, whose value can be read without an instance, and OfType
        // drops those that are not strings. A key typed only into the achievement table is
        // therefore not found here.
        var stored = typeof(StoredKeys).GetFields().Where(f => f.IsLiteral).Select(f => f.GetValue(null)).OfType<string>().ToHashSet();
        Assert.All(keys, key => Assert.Contains(key, stored));
        // The separate list of achievement keys must match the table in order as well as in
        // content.
        Assert.Equal(StoredKeys.ACHIEVEMENT_KEYS, keys);
    }

    [Fact]
    public void Every_achievement_family_stands_together_in_the_table()
    {
        // The checks walk a family from its first row for its count of rows.
        foreach (var family in AchievementTable.Families)
        {
            // A family whose first row is 3 and whose count is 4 must fill rows 3 to 6; a row of
            // another family in between would be checked as if it belonged.
            int first = AchievementTable.FirstOf(family), count = AchievementTable.CountOf(family);
            Assert.All(AchievementTable.All.Skip(first).Take(count), a => Assert.Equal(family, a.family));
        }
        // The counts of the families add up to the whole table, so a row whose family is missing
        // from Families shows up as a shortfall.
        Assert.Equal(AchievementTable.All.Count, AchievementTable.Families.Sum(AchievementTable.CountOf));
    }
}
