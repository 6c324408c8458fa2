/*
 * Checks what GameConfig.Load makes of two files of the same name, one in a program folder and one
 * in a data folder, both under a fresh temp root. A test writes the files it needs, loads, and
 * compares the result through Values, whose order matches FULL_DEFAULT_VALUES and the rows of
 * Overrides. Warnings are read from a LogCapture and matched by file path, which is unique to the
 * test, so lines from tests running in parallel do not disturb the checks. Several tests also
 * prove that a secret in a file stays out of the log.
 */
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Storage;
namespace Lanesplit.Platform.Tests.Storage;

/// <summary>The config files: defaults beside the program, user overrides in the data folder winning
/// key by key, and files that are missing, broken or partial.</summary>
public sealed class GameConfigTests : IDisposable
{
    /// <summary>
    /// Stands in the files as the sign-up key; tests search the log for this text to show that
    /// values are not written there.
    /// </summary>
    const string SECRET = "k3y-0f-the-sign-up-service-91ab";

    readonly TempFolder root = new();
    readonly LogCapture log = new();
    readonly string program;
    readonly string data;

    /// <summary>
    /// xUnit makes a new instance for each test, so each starts with both folders present and no
    /// config file in either.
    /// </summary>
    public GameConfigTests()
    {
        program = root.File("program");
        data = root.File("data");
        Directory.CreateDirectory(program);
        Directory.CreateDirectory(data);
    }

    /// <summary>
    /// The capture must be taken off the static Log, or it would go on collecting lines after its
    /// test has ended.
    /// </summary>
    public void Dispose()
    {
        log.Dispose();
        root.Dispose();
    }

    string DefaultsFile => Path.Combine(program, GameConfig.FILE_NAME);
    string UserFile => Path.Combine(data, GameConfig.FILE_NAME);

    /// <summary>
    /// Gives all seven keys, so a load with this file alone has nothing to warn about. With two
    /// dollar signs, single braces are plain JSON and only the doubled ones insert SECRET.
    /// </summary>
    const string FULL_DEFAULTS = $$"""
        {
          "socialPageUrl": "https://example.com/maker",
          "socialNetworkUrl": "https://example.com/social",
          "feedbackEmail": "feedback@example.com",
          "storePageUrl": "https://example.com/store/lanesplit",
          "signUpBaseUrl": "https://signup.example.com",
          "signUpKey": "{{SECRET}}",
          "signUpList": "riders"
        }
        """;

    /// <summary>
    /// The values of FULL_DEFAULTS in the order of Values; tests match the two by index, so a new
    /// key must go into the same place in both and in Overrides.
    /// </summary>
    static readonly string[] FULL_DEFAULT_VALUES =
    [
        "https://example.com/maker", "https://example.com/social", "feedback@example.com",
        "https://example.com/store/lanesplit", "https://signup.example.com", SECRET, "riders",
    ];

    /// <summary>
    /// Flattens a config into an array, so that one Assert.Equal covers every key and shows which
    /// position differs.
    /// </summary>
    static string[] Values(GameConfig c) =>
        [c.socialPageUrl, c.socialNetworkUrl, c.feedbackEmail, c.storePageUrl, c.signUpBaseUrl, c.signUpKey, c.signUpList];

    [Fact]
    public void Without_files_every_value_is_the_built_in_empty_text_but_the_mailing_list_name()
    {
        var config = GameConfig.Load(program, data);
        Assert.Equal(["", "", "", "", "", "", GameConfig.DEFAULT_SIGN_UP_LIST], Values(config));
        // The line above compares with the constant itself; this one pins its text, so a changed
        // constant is noticed.
        Assert.Equal("Quillway", config.signUpList);
        Assert.True(log.Contains(LogLevel.Warning, DefaultsFile)); // the program should ship one
    }

    [Fact]
    public void The_defaults_file_gives_every_value()
    {
        File.WriteAllText(DefaultsFile, FULL_DEFAULTS);
        var config = GameConfig.Load(program, data);
        Assert.Equal(FULL_DEFAULT_VALUES, Values(config));
        // Both files lie under root, so this also shows that a missing user file is passed over in
        // silence.
        Assert.DoesNotContain(log.Entries, e => e.message.Contains(root.Path));
    }

    /// <summary>Each row: the user file's text, and the values expected after it is laid over the full
    /// defaults (null: the default).</summary>
    public static TheoryData<string, string?[]> Overrides => new()
    {
        { """{ "storePageUrl": "https://mine.example/store" }""",
            [null, null, null, "https://mine.example/store", null, null, null] },
        { """{ "signUpKey": "other", "signUpList": "" }""",
            [null, null, null, null, null, "other", ""] },
        { """{ }""",
            [null, null, null, null, null, null, null] },
        { """
          // comments and trailing commas are allowed
          { "feedbackEmail": "me@example.com", "socialPageUrl": "https://a.example", "socialNetworkUrl": "http://b.example/x", "storePageUrl": "mailto:c@example.com",
            "signUpBaseUrl": "https://d.example/api/", "signUpKey": "e", "signUpList": "f", }
          """,
            ["https://a.example", "http://b.example/x", "me@example.com", "mailto:c@example.com", "https://d.example/api/", "e", "f"] },
    };

    [Theory]
    [MemberData(nameof(Overrides))]
    public void A_user_value_wins_key_by_key(string userFile, string?[] expected)
    {
        File.WriteAllText(DefaultsFile, FULL_DEFAULTS);
        File.WriteAllText(UserFile, userFile);
        var config = GameConfig.Load(program, data);

        // A null in the row means that the user file leaves the key alone, so the default at the
        // same index is expected. An empty text is not null: the row with signUpList \"\" expects
        // \"\", not \"riders\".
        string[] wanted = expected.Select((v, i) => v ?? FULL_DEFAULT_VALUES[i]).ToArray();
        Assert.Equal(wanted, Values(config));
        Assert.DoesNotContain(log.Entries, e => e.message.Contains(UserFile)); // sparse overrides are normal
    }

    public enum Broken { NotJson, CutShort, NotAnObject, Empty }

    /// <summary>
    /// Three of the texts hold the secret where an error message quoting its input would reveal it.
    /// CutShort ends inside a later string, after the complete signUpKey pair; NotAnObject is valid
    /// JSON whose root is an array.
    /// </summary>
    static string BrokenText(Broken how) => how switch
    {
        Broken.NotJson => $"signUpKey = {SECRET}",
        Broken.CutShort => $$"""{ "signUpKey": "{{SECRET}}", "storePageUrl": "htt""",
        Broken.NotAnObject => $"""["{SECRET}"]""",
        _ => "",
    };

    [Theory]
    [InlineData(Broken.NotJson)]
    [InlineData(Broken.CutShort)]
    [InlineData(Broken.NotAnObject)]
    [InlineData(Broken.Empty)]
    public void A_broken_user_file_is_warned_about_and_the_defaults_stand(Broken how)
    {
        File.WriteAllText(DefaultsFile, FULL_DEFAULTS);
        File.WriteAllText(UserFile, BrokenText(how));

        var config = GameConfig.Load(program, data);

        // For CutShort the user file began to give this very key, so the full default shows that
        // nothing of the cut text was taken.
        Assert.Equal("https://example.com/store/lanesplit", config.storePageUrl);
        Assert.Equal(SECRET, config.signUpKey);
        Assert.True(log.Contains(LogLevel.Warning, UserFile));
        Assert.DoesNotContain(log.Entries, e => e.message.Contains(SECRET));
    }

    [Theory]
    [InlineData(Broken.NotJson)]
    [InlineData(Broken.CutShort)]
    [InlineData(Broken.NotAnObject)]
    [InlineData(Broken.Empty)]
    public void A_broken_defaults_file_falls_back_to_the_built_in_values_and_user_values_still_win(Broken how)
    {
        File.WriteAllText(DefaultsFile, BrokenText(how));
        File.WriteAllText(UserFile, """{ "feedbackEmail": "me@example.com" }""");

        var config = GameConfig.Load(program, data);

        Assert.Equal("me@example.com", config.feedbackEmail);
        // CutShort gives signUpKey whole before the text breaks off, yet the value is empty: a
        // file that fails to parse contributes nothing, not even the pairs before the error.
        Assert.Equal("", config.signUpKey);
        Assert.Equal("", config.storePageUrl);
        Assert.True(log.Contains(LogLevel.Warning, DefaultsFile));
        Assert.DoesNotContain(log.Entries, e => e.message.Contains(SECRET));
    }

    [Fact]
    public void A_partial_defaults_file_names_the_missing_keys_in_a_warning()
    {
        File.WriteAllText(DefaultsFile, $$"""{ "signUpKey": "{{SECRET}}", "storePageUrl": "https://example.com/s" }""");

        var config = GameConfig.Load(program, data);

        Assert.Equal(SECRET, config.signUpKey);
        Assert.Equal("https://example.com/s", config.storePageUrl);
        Assert.Equal("", config.feedbackEmail);
        // The missing keys share a single warning; one line per key would fail here.
        var warning = Assert.Single(log.Entries, e => e.level == LogLevel.Warning && e.message.Contains(DefaultsFile));
        foreach (string missing in new[] { "socialPageUrl", "socialNetworkUrl", "feedbackEmail", "signUpBaseUrl", "signUpList" })
            Assert.Contains(missing, warning.message);
        // A key that was given must not be listed. The comparison is case-sensitive, and no
        // missing name contains this one.
        Assert.DoesNotContain("signUpKey", warning.message);
    }

    [Fact]
    public void A_value_that_is_not_a_text_or_an_unknown_name_is_warned_about_by_name_only()
    {
        File.WriteAllText(DefaultsFile, FULL_DEFAULTS);
        // Four entries, each refused for its own reason: a number, a null, a known name in the
        // wrong case and a text that is no address. The misspelt name carries the secret, so a
        // warning that quoted the value of an unknown key would be caught below.
        File.WriteAllText(UserFile, """{ "signUpKey": 918273645, "signUpList": null, "signupkey": "k3y-0f-the-sign-up-service-91ab", "storePageUrl": "x" }""");

        var config = GameConfig.Load(program, data);

        Assert.Equal(SECRET, config.signUpKey);   // the number is ignored
        Assert.Equal("riders", config.signUpList); // so is the null
        Assert.Equal("https://example.com/store/lanesplit", config.storePageUrl); // "x" is no address
        Assert.True(log.Contains(LogLevel.Warning, "'storePageUrl' in " + UserFile + " is refused"));
        Assert.True(log.Contains(LogLevel.Warning, "'signUpKey' in " + UserFile));
        Assert.True(log.Contains(LogLevel.Warning, "'signUpList' in " + UserFile));
        Assert.True(log.Contains(LogLevel.Warning, "'signupkey' in " + UserFile)); // names are case-sensitive
        // Covers both kinds of ignored value: the text under the unknown name and the number under
        // the known one.
        Assert.DoesNotContain(log.Entries, e => e.message.Contains(SECRET) || e.message.Contains("918273645"));
    }

    [Fact]
    public void Every_name_of_the_class_can_be_given()
    {
        // Pins the names and their order, the same order that Values uses.
        Assert.Equal(["socialPageUrl", "socialNetworkUrl", "feedbackEmail", "storePageUrl", "signUpBaseUrl", "signUpKey", "signUpList"],
            GameConfig.Names);
        // GetField is case-sensitive and finds public fields only, so a renamed field or one
        // turned into a property fails here.
        foreach (string name in GameConfig.Names)
            Assert.NotNull(typeof(GameConfig).GetField(name));
    }

    /// <summary>
    /// The rows cover schemes other than the accepted ones, addresses with no scheme, and mail
    /// addresses that carry a query or are no address at all. Each is tried in the user file over
    /// sound defaults.
    /// </summary>
    [Theory]
    [InlineData("storePageUrl", "file:///etc/passwd")]
    [InlineData("storePageUrl", "javascript:alert(1)")]
    [InlineData("socialPageUrl", "www.example.com/maker")]
    [InlineData("socialNetworkUrl", "/relative/path")]
    [InlineData("signUpBaseUrl", "ftp://signup.example.com/api/")]
    [InlineData("feedbackEmail", "me@example.com?cc=other@example.com")]
    [InlineData("feedbackEmail", "not an address")]
    public void An_address_that_is_not_absolute_http_https_or_mailto_is_refused_and_the_default_stands(string name, string value)
    {
        File.WriteAllText(DefaultsFile, FULL_DEFAULTS);
        // The value goes in without escaping, so a row with a quote or a backslash would make
        // broken JSON and test something else.
        File.WriteAllText(UserFile, $$"""{ "{{name}}": "{{value}}" }""");

        var config = GameConfig.Load(program, data);

        // Compares all seven values, so refusing one key is also shown to leave the other six
        // alone.
        Assert.Equal(FULL_DEFAULT_VALUES, Values(config));
        Assert.True(log.Contains(LogLevel.Warning, $"'{name}' in {UserFile} is refused"));
    }

    [Fact]
    public void A_name_given_twice_is_warned_about_and_the_last_one_counts()
    {
        File.WriteAllText(DefaultsFile, FULL_DEFAULTS);
        // JSON parsers commonly accept a repeated name, so the file as a whole is still used and
        // only a warning tells of it.
        File.WriteAllText(UserFile, """{ "signUpList": "first", "signUpList": "second" }""");

        var config = GameConfig.Load(program, data);

        Assert.Equal("second", config.signUpList);
        Assert.True(log.Contains(LogLevel.Warning, "'signUpList' is given more than once in " + UserFile));
    }

    [Fact]
    public void A_file_over_the_size_cap_is_not_read()
    {
        File.WriteAllText(DefaultsFile, FULL_DEFAULTS);
        // The padding alone is as long as the cap and the rest takes the file over it. Spaces
        // before the closing brace keep the JSON valid, so only the size can be the reason for
        // refusing it.
        File.WriteAllText(UserFile, """{ "signUpList": "big" """ + new string(' ', GameConfig.MAX_BYTES) + "}");

        var config = GameConfig.Load(program, data);

        Assert.Equal("riders", config.signUpList);
        // The size is spelt out in the expected text, so a change of the cap that alters the
        // message must be made here too.
        Assert.True(log.Contains(LogLevel.Warning, UserFile + " is larger than 64 KB"));
    }
}
