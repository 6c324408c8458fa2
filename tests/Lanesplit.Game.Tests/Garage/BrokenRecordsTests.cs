/*
 * Feeds damaged JSON for upgrades and for appearance to a fresh start and compares the mended
 * bikes with hand-worked expectations. A test writes the text under its real key, restarts, and
 * reads both the garage bikes and the bikes used for riding, which must agree. KeptAsideAndMended
 * then checks the stored side of the mending and restarts once more to show that the result is
 * stable. The JSON is put together from small string helpers, so a single field can be broken
 * while the rest stays valid.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Garage;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Game.Tests.Garage;

/// <summary>
/// Stored bike records that cannot serve as they are: every start is clean, what was valid is kept,
/// the rest takes its initial value, and the text as it was is kept aside and logged.
/// </summary>
public sealed class BrokenRecordsTests : BootedGameTest
{
    /// <summary>
    /// Looked up at each use, because a restart replaces the managers and a kept reference would
    /// point into the old run.
    /// </summary>
    static UpgradeManager manager => UpgradeManager.Instance!;

    /// <summary>
    /// The JSON names handling before speed, while the expected level lists run speed, handling,
    /// brake.
    /// </summary>
    const string OWNED = "{\"isCarLocked\":false,\"carHandling\":1,\"carSpeed\":1,\"carBrake\":1}";
    const string LOCKED = "{\"isCarLocked\":true,\"carHandling\":1,\"carSpeed\":1,\"carBrake\":1}";
    static string Upgrades(params string[] records) => "{\"upgrades\":[" + string.Join(",", records) + "]}";

    /// <summary>
    /// Only bike 0 is open at first; these are also the locks a bike falls back to when its own
    /// cannot be read.
    /// </summary>
    static readonly bool[] FIRST_LOCKS = [false, true, true, true];
    /// <summary>
    /// Four bikes with three levels each, flattened bike by bike: index 3 is the speed of bike 1.
    /// </summary>
    static readonly int[] ALL_LEVEL_1 = [1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1];

    /// <summary>Stored text; then per bike its lock, and its speed, handling and brake levels.</summary>
    public static TheoryData<string, string, bool[], int[]> BrokenUpgrades => new()
    {
        { "empty", "", FIRST_LOCKS, ALL_LEVEL_1 },
        { "garbled", "{\"upgrades\":[{\"isCarLocked\":fal", FIRST_LOCKS, ALL_LEVEL_1 },
        { "null", "null", FIRST_LOCKS, ALL_LEVEL_1 },
        { "not an object", "[1,2,3]", FIRST_LOCKS, ALL_LEVEL_1 },
        { "three bikes", Upgrades(OWNED, "{\"isCarLocked\":false,\"carHandling\":2,\"carSpeed\":3,\"carBrake\":4}", OWNED),
            [false, false, false, true], [1, 1, 1, 3, 2, 4, 1, 1, 1, 1, 1, 1] },
        { "five bikes", Upgrades(OWNED, OWNED, LOCKED, OWNED, OWNED), [false, false, true, false], ALL_LEVEL_1 },
        { "missing fields", Upgrades("{\"carSpeed\":2}", "{\"isCarLocked\":false}", "{}", "{\"isCarLocked\":false,\"carBrake\":3}"),
            [false, false, true, false], [2, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 3] },
        { "records that are not objects", Upgrades(OWNED, "5", "null", OWNED), [false, true, true, false], ALL_LEVEL_1 },
        { "levels out of range", Upgrades(
                "{\"isCarLocked\":false,\"carHandling\":0,\"carSpeed\":99,\"carBrake\":-3}",
                "{\"isCarLocked\":false,\"carHandling\":\"2\",\"carSpeed\":2.5,\"carBrake\":null}",
                "{\"isCarLocked\":true,\"carHandling\":6,\"carSpeed\":6,\"carBrake\":6}",
                "{\"isCarLocked\":true,\"carHandling\":7,\"carSpeed\":5,\"carBrake\":7}"),
            [false, false, true, true], [5, 1, 1, 1, 1, 1, 6, 6, 6, 4, 6, 6] },
    };

    /// <summary>
    /// Numbers beyond a bike's range go to the nearest end, and the top differs by bike: speed 99
    /// becomes 5 on bike 0, speed 6 stands on bike 2, and speed 5 becomes 4 on bike 3. Values of
    /// the wrong kind, such as "2", 2.5 or null, take the initial level 1 instead. A fifth record
    /// is dropped, and a missing fourth one gets its initial values.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenUpgrades))]
    public void A_broken_upgrades_record_starts_cleanly_keeping_what_was_valid(string name, string stored, bool[] locks, int[] levels)
    {
        game.store.SetString(StoredKeys.PLAYER_CAR_UPGRADES, stored);
        game.Restart();

        var bikes = manager.PlayerCarsForSelection;
        Assert.Equal(locks, bikes.Select(b => b.isCarLocked));
        Assert.Equal(levels, bikes.SelectMany(b => new[] { b.currentSpeedUpgrade, b.currentHandlingUpgrade, b.currentBrakeUpgrade }));
        // The ride bikes must carry the same levels as the garage bikes, or a mended bike would
        // ride differently from what the garage shows.
        Assert.Equal(levels, manager.PlayerCars.SelectMany(t => new[] { t.currentSpeedUpgrade, t.currentHandlingUpgrade, t.currentBrakeUpgrade }));
        // The JSON of the mended records is taken here, before the helper restarts, so it can
        // serve as the yardstick for the run after.
        KeptAsideAndMended(name, StoredKeys.PLAYER_CAR_UPGRADES, StoredKeys.PLAYER_CAR_UPGRADES_BROKEN, stored, BikeRecordsJson.Write(manager.upgrades));
    }

    /// <summary>
    /// The ids are objects so that a case can pass a whole number, a fraction or a quoted string;
    /// whatever is given is pasted into the JSON as it prints. The wheel id comes before the colour
    /// id, the reverse of the expected columns.
    /// </summary>
    static string Look(string wheels, string colours, object wheelId, object colourId) =>
        "{\"isTyreMaterialsLocked\":" + wheels + ",\"isCarColorsLocked\":" + colours +
        ",\"currentTyreMaterialID\":" + wheelId + ",\"currentCarColorID\":" + colourId + "}";

    static string Looks(params string[] records) => "{\"visualAppearance\":[" + string.Join(",", records) + "]}";

    const string FIRST_WHEELS = "[false,true,true,true]";
    const string FIRST_COLOURS = "[false,true,true,true,true,true,true,true]";
    static readonly string FIRST_LOOK = Look(FIRST_WHEELS, FIRST_COLOURS, 0, 0);
    /// <summary>
    /// The same locks as FIRST_COLOURS, as values instead of JSON; the two must change together.
    /// </summary>
    static readonly bool[] INITIAL_COLOURS = [false, true, true, true, true, true, true, true];
    static readonly bool[] INITIAL_WHEELS = [false, true, true, true];

    /// <summary>Stored text; then the worn colour and wheel ids per bike, and bike 1's colour and wheel locks.</summary>
    public static TheoryData<string, string, int[], int[], bool[], bool[]> BrokenAppearances => new()
    {
        { "empty", "", [0, 0, 0, 0], [0, 0, 0, 0], INITIAL_COLOURS, INITIAL_WHEELS },
        { "garbled", "{\"visualAppearance\":[{\"isTyre", [0, 0, 0, 0], [0, 0, 0, 0], INITIAL_COLOURS, INITIAL_WHEELS },
        { "null", "null", [0, 0, 0, 0], [0, 0, 0, 0], INITIAL_COLOURS, INITIAL_WHEELS },
        { "three bikes", Looks(FIRST_LOOK, Look("[false,false,true,true]", "[false,true,false,true,true,true]", 1, 2), FIRST_LOOK),
            [0, 2, 0, 0], [0, 1, 0, 0], [false, true, false, true, true, true, true, true], [false, false, true, true] },
        { "missing fields", Looks(FIRST_LOOK, "{\"currentCarColorID\":0}", "{}", FIRST_LOOK),
            [0, 0, 0, 0], [0, 0, 0, 0], INITIAL_COLOURS, INITIAL_WHEELS },
        { "ids out of range", Looks(Look(FIRST_WHEELS, FIRST_COLOURS, -1, 42), Look(FIRST_WHEELS, "[false,true,true,false,true,true]", 3, 3),
                Look(FIRST_WHEELS, FIRST_COLOURS, "\"1\"", 0.5), FIRST_LOOK),
            [0, 3, 0, 0], [0, 0, 0, 0], [false, true, true, false, true, true, true, true], INITIAL_WHEELS },
        { "short and long lock lists", Looks(FIRST_LOOK, Look("[false,false,true,true,false,false]", "[false,false]", 1, 1), FIRST_LOOK, FIRST_LOOK),
            [0, 1, 0, 0], [0, 1, 0, 0], [false, false, true, true, true, true, true, true], [false, false, true, true] },
        { "entries that are not booleans", Looks(FIRST_LOOK, Look("[false,1,null,false]", "[false,\"no\",false,true,true,true]", 3, 2), FIRST_LOOK, FIRST_LOOK),
            [0, 2, 0, 0], [0, 3, 0, 0], [false, true, false, true, true, true, true, true], [false, true, true, false] },
        { "everything locked", Looks(FIRST_LOOK, Look("[true,true,true,true]", "[true,true,true,true,true,true]", 2, 4), FIRST_LOOK, FIRST_LOOK),
            [0, 0, 0, 0], [0, 0, 0, 0], [false, true, true, true, true, true, true, true], [false, true, true, true] },
    };

    /// <summary>
    /// Lock lists are fitted to four wheel sets and eight colours: surplus entries are cut, and
    /// missing or non-boolean ones count as locked. An id is kept only if it is in range and open,
    /// which is why wheel set 3 falls back to 0 under FIRST_WHEELS while colour 3 stays where its
    /// lock is false. When everything is locked, entry 0 of both lists is opened and worn, so a
    /// bike has something to wear.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenAppearances))]
    public void A_broken_appearance_record_starts_cleanly_keeping_what_was_valid(string name, string stored, int[] colours, int[] wheels,
        bool[] bike1Colours, bool[] bike1Wheels)
    {
        game.store.SetString(StoredKeys.CAR_TYRES_AND_MATERIALS, stored);
        game.Restart();

        var bikes = manager.PlayerCarsForSelection;
        Assert.Equal(colours, bikes.Select(b => b.currentCarColorID));
        Assert.Equal(wheels, bikes.Select(b => b.currentTyreMaterialID));
        Assert.Equal(colours, manager.PlayerCars.Select(t => t.currentCarColorID));
        Assert.Equal(wheels, manager.PlayerCars.Select(t => t.currentTyreMaterialID));
        Assert.Equal(bike1Colours, bikes[1].isCarColorsLocked);
        Assert.Equal(bike1Wheels, bikes[1].isTyreMaterialsLocked);
        // Both bikes hold one and the same array, so a colour opened in the garage is open on the
        // ride bike without copying.
        Assert.Same(bikes[1].isCarColorsLocked, manager.PlayerCars[1].isCarColorsLocked);
        KeptAsideAndMended(name, StoredKeys.CAR_TYRES_AND_MATERIALS, StoredKeys.CAR_TYRES_AND_MATERIALS_BROKEN, stored,
            BikeRecordsJson.Write(manager.visualAppearance));
    }

    // The old text is aside and logged, the mended one stored, and the next start finds nothing to mend.
    void KeptAsideAndMended(string name, string key, string sideKey, string stored, string inMemory)
    {
        // Assert.True is used for its message: the case name tells which row of the table failed.
        Assert.True(stored == game.store.GetString(sideKey), name);
        Assert.True(Log.Contains(LogLevel.Warning, $"\"{key}\" could not be used as stored"), name);
        Assert.Equal(inMemory, game.store.GetString(key));

        // The side copy is removed first, so that finding one after the next start could only mean
        // that something was mended again.
        game.store.DeleteKey(sideKey);
        game.Restart();
        Assert.Equal(inMemory, game.store.GetString(key));
        Assert.False(game.store.HasKey(sideKey), name);
        // A zero here also relies on the warning of the earlier start no longer being counted
        // after the restart.
        Assert.Equal(0, Log.Count(LogLevel.Warning, "Bike records"));
    }

    [Fact]
    public void A_huge_broken_record_keeps_64_KB_aside_and_one_short_log_line()
    {
        // The second record has no known field, which makes the text broken as well as some ten
        // million characters long.
        string huge = Upgrades(OWNED, "{\"junk\":\"" + new string('x', 10_000_000) + "\"}");
        game.store.SetString(StoredKeys.PLAYER_CAR_UPGRADES, huge);
        game.Restart();

        // The limit cuts the text after 65,536 characters and keeps the beginning as it was.
        Assert.Equal(huge[..(64 * 1024)], game.store.GetString(StoredKeys.PLAYER_CAR_UPGRADES_BROKEN));
        // Assert.Single fails on none as well as on two, and hands back the one matching entry for
        // the checks below.
        var line = Assert.Single(Log.Entries, e => e.message.StartsWith("Bike records: \"PlayerCarUpgrades\"", StringComparison.Ordinal));
        Assert.True(line.message.Length <= Log.MAX_LINE, $"a log line of {line.message.Length} characters");
        // The uncut length is a little over 10,000,000, hence eight digits.
        Assert.Matches(@"cut: the line was \d{8} characters\)$", line.message);
    }

    [Fact]
    public void A_record_that_needs_no_mending_sets_nothing_aside()
    {
        // Four complete records with levels in range: the smallest text that gives the mending
        // nothing to do.
        game.store.SetString(StoredKeys.PLAYER_CAR_UPGRADES, Upgrades(OWNED, OWNED, LOCKED, LOCKED));
        game.Restart();
        Assert.False(game.store.HasKey(StoredKeys.PLAYER_CAR_UPGRADES_BROKEN));
        Assert.Equal(0, Log.Count(LogLevel.Warning, "Bike records"));
        // Bike 1 is locked by default, so finding it open proves that the stored text was read and
        // not replaced by initial values.
        Assert.False(manager.PlayerCarsForSelection[1].isCarLocked);
    }
}
