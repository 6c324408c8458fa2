/*
 * Checks the plain behaviour of SettingsStore: values of three types, defaults, deletes, type
 * mismatches, allocation-free reads and writes that reach the file at once. Most checks go through
 * BeforeAndAfterRestart, which runs the same check on the store that did the writing and on one
 * reopened from the file, so both memory and disk must agree. Reads pass a default that differs
 * from the stored value where a lost value could otherwise go unnoticed. The log capture serves to
 * count the warnings about wrong types.
 */
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Storage;
namespace Lanesplit.Platform.Tests.Storage;

/// <summary>Values in and out of the store: each type, defaults, has-key and delete, wrong types, a
/// restart, reads that allocate nothing.</summary>
public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so folder and log are not
    /// shared between cases, and Dispose clears them after each one.
    /// </summary>
    readonly TempFolder folder = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    /// <summary>Opens the store of the test folder, gives it to the action, closes it; then again, so
    /// every check runs on a live store and on one reopened from the file (a restart).</summary>
    void BeforeAndAfterRestart(Action<SettingsStore> write, Action<SettingsStore> check)
    {
        // The block closes the first store before the second opens. As the check runs twice, it
        // must not change the store, and anything it causes, such as a warning, happens once per
        // open store.
        using (var store = SettingsStore.Open(folder.Path))
        {
            Assert.True(store.IsPersistent);
            write(store);
            check(store);
        }
        using (var reopened = SettingsStore.Open(folder.Path))
        {
            Assert.True(reopened.IsPersistent);
            check(reopened);
        }
    }

    // ---- round trips ----

    [Theory]
    [InlineData("PlayerMoney", 2000)]
    [InlineData("zero", 0)]
    [InlineData("negative", -1)]
    [InlineData("max", int.MaxValue)]
    [InlineData("min", int.MinValue)]
    [InlineData("", 5)]
    [InlineData("key with spaces and 'quotes'", 7)]
    [InlineData("Umlaut-ü-🏍", 9)]
    public void An_int_comes_back_as_written(string key, int value)
    {
        BeforeAndAfterRestart(
            store => store.SetInt(key, value),
            store =>
            {
                Assert.Equal(value, store.GetInt(key));
                // The default 12345 is not among the tested values. Without it the row with 0
                // would pass even if the key were missing, because a missing int reads as 0.
                Assert.Equal(value, store.GetInt(key, 12345));
                Assert.True(store.HasKey(key));
            });
    }

    /// <summary>Floats are given as their bits so that NaN payloads and -0 are part of the table.</summary>
    [Theory]
    [InlineData(0x3E4CCCCD)] // 0.2f (the calibration default)
    [InlineData(0x3EAAAAAB)] // 1/3f
    [InlineData(0x00000000)] // 0
    [InlineData(unchecked((int)0x80000000))] // -0
    [InlineData(0x00000001)] // the smallest subnormal
    [InlineData(0x7F7FFFFF)] // float.MaxValue
    [InlineData(unchecked((int)0xFF7FFFFF))] // float.MinValue
    [InlineData(0x7F800000)] // +infinity
    [InlineData(unchecked((int)0xFF800000))] // -infinity
    [InlineData(0x7FC00000)] // NaN
    [InlineData(0x7FC00123)] // NaN with a payload
    [InlineData(0x4B189680)] // 10000000f
    public void A_float_comes_back_bit_for_bit(int bits)
    {
        // The comparison is made on bits as well, since -0 equals 0 as a float and NaN equals NaN
        // whatever its payload. The default 99f has bits that are not in the table, so a lost
        // value cannot pass.
        float value = BitConverter.Int32BitsToSingle(bits);
        BeforeAndAfterRestart(
            store => store.SetFloat("f", value),
            store => Assert.Equal(bits, BitConverter.SingleToInt32Bits(store.GetFloat("f", 99f))));
    }

    /// <summary>
    /// Picks texts that could break on the way: an empty one that must not count as missing, quotes
    /// that would end an SQL literal, characters outside the basic plane, a zero character that
    /// could cut the text short, and one of 100,000 characters.
    /// </summary>
    public static TheoryData<string> Texts => new()
    {
        "",
        "Ride",
        "Umlaut ü, dash —, bike 🏍️",
        "'); DROP TABLE settings; --",
        "{\"PlayerCarUpgrades\":[{\"isCarLocked\":false,\"speed\":3}]}",
        "line one\nline two\ttab",
        "nul \0 inside",
        new string('x', 100_000),
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_text_comes_back_as_written(string value)
    {
        BeforeAndAfterRestart(
            store => store.SetString("t", value),
            store => Assert.Equal(value, store.GetString("t", "default")));
    }

    [Fact]
    public void Keys_are_case_sensitive_and_independent()
    {
        BeforeAndAfterRestart(
            store =>
            {
                store.SetInt("Environment3", 1);
                store.SetInt("environment3", 0);
                store.SetInt("Environment4", 1);
            },
            store =>
            {
                // The default 5 differs from the stored 0 and 1, so a key that was merged or lost
                // shows up. The count of 3 confirms that the two spellings are separate keys.
                Assert.Equal(1, store.GetInt("Environment3", 5));
                Assert.Equal(0, store.GetInt("environment3", 5));
                Assert.Equal(1, store.GetInt("Environment4", 5));
                Assert.Equal(3, store.Count);
            });
    }

    [Fact]
    public void The_last_write_wins()
    {
        BeforeAndAfterRestart(
            store =>
            {
                // Writes 101 values to one key, the last being 100 * 10 = 1000, so an older row or
                // a write out of order would show.
                for (int i = 0; i <= 100; i++) store.SetFloat("PlayerMoney", i * 10f);
            },
            store => Assert.Equal(1000f, store.GetFloat("PlayerMoney")));
    }

    // ---- missing keys, has-key, delete ----

    [Fact]
    public void A_missing_key_gives_the_default_of_the_call()
    {
        using var store = SettingsStore.Open(folder.Path);
        Assert.False(store.HasKey("PlayerMoney"));
        // Without a default in the call, a missing key reads as 0, 0f or the empty text, never as
        // null.
        Assert.Equal(0, store.GetInt("PlayerMoney"));
        Assert.Equal(2000, store.GetInt("PlayerMoney", 2000));
        Assert.Equal(0f, store.GetFloat("PlayerMoney"));
        Assert.Equal(0.2f, store.GetFloat("CalibrateValue", 0.2f));
        Assert.Equal("", store.GetString("DailyRewardTimer"));
        Assert.Equal("none", store.GetString("DailyRewardTimer", "none"));
        Assert.False(store.HasKey("PlayerMoney")); // a read does not create the key
        Assert.Equal(0, store.Count);
    }

    [Fact]
    public void Has_key_follows_writes_and_deletes_across_a_restart()
    {
        BeforeAndAfterRestart(
            store =>
            {
                store.SetInt("isForTheFirstTime", 1);
                store.SetString("DailyRewardTimer", "06/01/2025 12:00:00");
                store.SetFloat("gone", 1f);
                store.DeleteKey("gone");
                // Deleting a key that was never written must pass quietly and must not create it.
                store.DeleteKey("never there");
            },
            store =>
            {
                Assert.True(store.HasKey("isForTheFirstTime"));
                Assert.True(store.HasKey("DailyRewardTimer"));
                Assert.False(store.HasKey("gone"));
                Assert.Equal(-1f, store.GetFloat("gone", -1f));
                Assert.False(store.HasKey("never there"));
            });

        // This store has only read the key from the file, so the delete has to work on a row
        // written in an earlier session. The other key must survive it.
        using (var store = SettingsStore.Open(folder.Path))
            store.DeleteKey("isForTheFirstTime");
        using (var store = SettingsStore.Open(folder.Path))
        {
            Assert.False(store.HasKey("isForTheFirstTime"));
            Assert.True(store.HasKey("DailyRewardTimer"));
        }
    }

    // ---- types ----

    public enum Stored { Int, Float, Text }

    [Theory]
    [InlineData(Stored.Int, Stored.Float)]
    [InlineData(Stored.Int, Stored.Text)]
    [InlineData(Stored.Float, Stored.Int)]
    [InlineData(Stored.Float, Stored.Text)]
    [InlineData(Stored.Text, Stored.Int)]
    [InlineData(Stored.Text, Stored.Float)]
    public void A_value_of_another_type_reads_as_the_default_and_is_warned_once(Stored written, Stored read)
    {
        // A random key, so that the count of warnings at the end, which searches the log for this
        // key, matches nothing but the lines of this case.
        string key = "typed-" + Guid.NewGuid().ToString("N");
        BeforeAndAfterRestart(
            store =>
            {
                switch (written)
                {
                    // The three stored values all mean one, so each could be converted to the
                    // other types. Reading the default, say 42 instead of 1, shows that no
                    // conversion takes place.
                    case Stored.Int: store.SetInt(key, 1); break;
                    case Stored.Float: store.SetFloat(key, 1f); break;
                    case Stored.Text: store.SetString(key, "1"); break;
                }
            },
            store =>
            {
                // Five reads in each of two sessions make ten mismatched reads, of which only two
                // may be logged.
                for (int i = 0; i < 5; i++)
                {
                    switch (read)
                    {
                        case Stored.Int: Assert.Equal(42, store.GetInt(key, 42)); break;
                        case Stored.Float: Assert.Equal(4.5f, store.GetFloat(key, 4.5f)); break;
                        case Stored.Text: Assert.Equal("dflt", store.GetString(key, "dflt")); break;
                    }
                }
                // A mismatched read must leave the stored value in place.
                Assert.True(store.HasKey(key));
            });
        // Once per open store (twice here: before and after the restart), not once per read.
        Assert.Equal(2, log.Count(LogLevel.Warning, key));
    }

    [Fact]
    public void A_write_of_another_type_gives_the_key_that_type()
    {
        BeforeAndAfterRestart(
            store =>
            {
                store.SetInt("k", 3);
                store.SetString("k", "three");
            },
            store =>
            {
                // The later write replaces the type along with the value: the key is now text, so
                // reading it as an int gives -1, not the old 3.
                Assert.Equal("three", store.GetString("k"));
                Assert.Equal(-1, store.GetInt("k", -1));
            });
    }

    // ---- the frame loop ----

    [Fact]
    public void Reads_allocate_nothing()
    {
        using var store = SettingsStore.Open(folder.Path);
        store.SetInt("i", 1);
        store.SetFloat("f", 2f);
        store.SetString("s", "three");
        store.SetString("wrong", "text");
        string missing = "missing";

        int sum = 0;
        // Covers hits, misses and a wrong type. It is called directly and never turned into a
        // delegate, so the captured locals need no heap object that would spoil the measurement.
        void ReadAll()
        {
            sum += store.GetInt("i") + store.GetInt(missing, 1) + store.GetInt("wrong", 2);
            sum += (int)store.GetFloat("f") + (int)store.GetFloat(missing, 1f);
            sum += store.GetString("s").Length + store.GetString(missing, "x").Length;
            // Each round adds 4 + 3 + 6 + 1 = 14, about 140,000 in all, so the sum cannot
            // overflow. Using the results also keeps the reads from being dropped as dead code.
            sum += store.HasKey("i") ? 1 : 0;
        }
        ReadAll(); // warms up (and logs the one wrong-type warning)

        // Counts this thread only, so tests running in parallel do not disturb the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int n = 0; n < 10_000; n++) ReadAll();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against a loop that read nothing and therefore allocated nothing.
        Assert.True(sum > 0);
    }

    [Fact]
    public void A_write_returns_only_once_it_is_in_the_file()
    {
        // Another connection sees every write at once: nothing waits in a buffer for a later flush.
        using var store = SettingsStore.Open(folder.Path);
        store.SetInt("PlayerMoney", 2500);
        // The second store opens while the first is still open, so the value cannot have been
        // written by a close. A new one is opened after the delete too, so that it does not answer
        // from what it read before.
        using (var other = SettingsStore.Open(folder.Path))
            Assert.Equal(2500, other.GetInt("PlayerMoney"));
        store.DeleteKey("PlayerMoney");
        using (var other = SettingsStore.Open(folder.Path))
            Assert.False(other.HasKey("PlayerMoney"));
    }
}
