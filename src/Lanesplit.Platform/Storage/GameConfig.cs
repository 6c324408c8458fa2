using System.Text.Json;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Web;

namespace Lanesplit.Platform.Storage;

/// <summary>
/// Settings of the program that are not player progress: the addresses the game opens and the
/// sign-up endpoint with its key. They come from <c>lanesplit.config.json</c> files, a JSON object of
/// texts by name:
/// <list type="bullet">
/// <item>the defaults beside the program (<c>AppContext.BaseDirectory</c>), shipped with it;</item>
/// <item>the user's overrides in the data folder, which win key by key and may name only some keys.</item>
/// </list>
/// A name the files do not give keeps its built-in default (an empty text where none is known). A
/// defaults file that is missing, unreadable, larger than <see cref="MAX_BYTES"/> or lacks names, an
/// override file that is unreadable or too large, a value that is not a text, an unknown name, a name
/// given twice (the last one counts) and an address that is not an absolute http, https or mailto
/// address (a mailbox for the feedback mail) are each logged as a warning naming the file and the key,
/// and the value is skipped; values are never logged (the sign-up key is a secret).
/// </summary>
public sealed class GameConfig
{
    public const string FILE_NAME = "lanesplit.config.json";
    /// <summary>A config file larger than this is not read: it cannot be one the game wrote or a person typed.</summary>
    public const int MAX_BYTES = 64 * 1024;

    /// <summary>What a value must be to be taken.</summary>
    enum ValueKind { Text, Address, Mailbox }

    /// <summary>The maker's social page.</summary>
    public string socialPageUrl = "";
    /// <summary>A social network's home page.</summary>
    public string socialNetworkUrl = "";
    /// <summary>The address the feedback mail goes to.</summary>
    public string feedbackEmail = "";
    /// <summary>The game's page in the store.</summary>
    public string storePageUrl = "";
    /// <summary>The sign-up web service's address up to and including its path "/api/"; the query is added to it.</summary>
    public string signUpBaseUrl = "";
    /// <summary>The sign-up service's key: a secret, never logged.</summary>
    public string signUpKey = "";
    /// <summary>The mailing list the sign-up puts the player on.</summary>
    public string signUpList = DEFAULT_SIGN_UP_LIST;
    public const string DEFAULT_SIGN_UP_LIST = "Quillway";

    static readonly (string name, ValueKind kind, Action<GameConfig, string> set)[] fields =
    {
        ("socialPageUrl", ValueKind.Address, (c, v) => c.socialPageUrl = v),
        ("socialNetworkUrl", ValueKind.Address, (c, v) => c.socialNetworkUrl = v),
        ("feedbackEmail", ValueKind.Mailbox, (c, v) => c.feedbackEmail = v),
        ("storePageUrl", ValueKind.Address, (c, v) => c.storePageUrl = v),
        ("signUpBaseUrl", ValueKind.Address, (c, v) => c.signUpBaseUrl = v),
        ("signUpKey", ValueKind.Text, (c, v) => c.signUpKey = v),
        ("signUpList", ValueKind.Text, (c, v) => c.signUpList = v),
    };

    /// <summary>The names a config file can give.</summary>
    public static IReadOnlyList<string> Names { get; } = Array.ConvertAll(fields, f => f.name);

    static readonly JsonDocumentOptions jsonOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Reads the defaults beside the program, then the user's overrides. Never throws.</summary>
    /// <param name="programFolder">The folder of the program (usually <c>AppContext.BaseDirectory</c>).</param>
    /// <param name="dataFolder">The user data folder.</param>
    public static GameConfig Load(string programFolder, string dataFolder)
    {
        var config = new GameConfig();
        config.Apply(Path.Combine(programFolder, FILE_NAME), isDefaults: true);
        config.Apply(Path.Combine(dataFolder, FILE_NAME), isDefaults: false);
        return config;
    }

    void Apply(string path, bool isDefaults)
    {
        string text;
        try
        {
            if (!File.Exists(path))
            {
                if (isDefaults) Log.Warning($"Config: no defaults file {path}; the built-in defaults are used.");
                return; // no user overrides: the usual case
            }
            if (new FileInfo(path).Length > MAX_BYTES)
            {
                Log.Warning($"Config: {path} is larger than {MAX_BYTES / 1024} KB and is not read; {(isDefaults ? "the built-in defaults are used" : "no user overrides are applied")}.");
                return;
            }
            text = File.ReadAllText(path);
        }
        catch (Exception e)
        {
            Log.Warning($"Config: could not read {path} ({e.Message}); {(isDefaults ? "the built-in defaults are used" : "no user overrides are applied")}.");
            return;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, jsonOptions);
        }
        catch (JsonException e)
        {
            // The parser's message quotes the text it choked on, which may be part of a secret: only the place is logged.
            Log.Warning($"Config: {path} is not valid JSON (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}); {(isDefaults ? "the built-in defaults are used" : "no user overrides are applied")}.");
            return;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"Config: {path} does not hold a JSON object; {(isDefaults ? "the built-in defaults are used" : "no user overrides are applied")}.");
                return;
            }

            var given = new HashSet<string>(StringComparer.Ordinal);
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
                if (!seen.Add(property.Name))
                    Log.Warning($"Config: '{property.Name}' is given more than once in {path}; the last one counts.");
                int index = Array.FindIndex(fields, f => f.name == property.Name);
                if (index < 0)
                {
                    Log.Warning($"Config: unknown name '{property.Name}' in {path} is ignored.");
                    continue;
                }
                if (property.Value.ValueKind != JsonValueKind.String)
                {
                    Log.Warning($"Config: '{property.Name}' in {path} is not a text ({property.Value.ValueKind}); it is ignored.");
                    continue;
                }
                string value = property.Value.GetString()!;
                string? refusal = Refusal(fields[index].kind, value);
                if (refusal != null)
                {
                    Log.Warning($"Config: '{property.Name}' in {path} is refused ({refusal}); it is ignored.");
                    continue;
                }
                fields[index].set(this, value);
                given.Add(property.Name);
            }

            if (isDefaults && given.Count < fields.Length)
            {
                var missing = new List<string>();
                foreach (var field in fields)
                    if (!given.Contains(field.name)) missing.Add(field.name);
                Log.Warning($"Config: {path} does not give {string.Join(", ", missing)}; the built-in defaults are used for them.");
            }
        }
    }

    /// <summary>Why a value cannot be taken, or null. An empty text stands for "no address".</summary>
    static string? Refusal(ValueKind kind, string value)
    {
        if (kind == ValueKind.Text || value.Length == 0) return null;
        if (kind == ValueKind.Mailbox)
            return OpenableAddress.MailTo(value, "", "").Length > 0 ? null : "not a plain mail address";
        return OpenableAddress.Check(value, out string why) != null ? null : why;
    }
}
