using System.Collections;
using System.Text;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform.Web;
using Lanesplit.Platform;

namespace Lanesplit.Game.Achievements;

/// <summary>
/// Sends the stored player name and e-mail address with the mailing list's name to the sign-up
/// service, once, on its first frame, then destroys its node. The answer only goes to the log, cut
/// short; the service's key never does. Nothing in the game writes the name and address keys, so no
/// scene of the game holds one of these.
/// </summary>
public sealed class FBServer : Behaviour
{
    /// <summary>How much of the answer the log keeps.</summary>
    public const int LOGGED_RESPONSE_CHARACTERS = 300;

    /// <summary>The player's name, as stored (hides the component's node name, as the field is named so).</summary>
    public new string name = "";
    public string email = "";
    /// <summary>How long the request may take before it counts as failed.</summary>
    public float timeoutSeconds = 15f;

    CancellationTokenSource? cancel;

    protected override void Start()
    {
        name = GameServices.store.GetString(StoredKeys.USER_NAME);
        email = GameServices.store.GetString(StoredKeys.EMAIL);
        StartRoutine(SendData());
    }

    // The routine dies with the node's activity, so the request goes with it.
    protected override void OnDisable() => cancel?.Cancel();

    public IEnumerator SendData()
    {
        var config = GameServices.config;
        if (!SignUpAddress.IsAcceptable(config.signUpBaseUrl, out var endpoint))
        {
            Log.Warning("FBServer: the sign-up endpoint setting is not an absolute https address; the sign-up is not sent.");
            Destroy(node);
            yield break;
        }
        string logged = SignUpAddress.ForLog(endpoint, name, email, config.signUpList);
        Log.Info("FBServer: sending " + logged);
        cancel = new CancellationTokenSource();
        var request = GameServices.web.Get(SignUpAddress.Build(endpoint, config.signUpKey, name, email, config.signUpList),
            TimeSpan.FromSeconds(timeoutSeconds), cancel.Token);
        yield return new WaitUntil(() => request.IsCompleted);
        Report(request.Result, logged, config.signUpKey);
        cancel.Dispose();
        cancel = null;
        Destroy(node);
    }

    static void Report(WebResponse response, string logged, string key)
    {
        string text = Shorten(Scrub(response.text, key));
        if (response.isSuccess) Log.Info($"FBServer: posted {logged}: {text}");
        else if (response.failure != null) Log.Warning($"FBServer: the sign-up was not sent, {Scrub(response.failure, key)}: {logged}");
        else Log.Warning($"FBServer: the sign-up service answered {response.status}: {logged}: {text}");
    }

    /// <summary>The start of the answer on one line.</summary>
    public static string Shorten(string text)
    {
        var cut = text.Length > LOGGED_RESPONSE_CHARACTERS ? text[..LOGGED_RESPONSE_CHARACTERS] + "…" : text;
        return new StringBuilder(cut).Replace("\\", "\\\\").Replace("\r", "\\r").Replace("\n", "\\n").ToString();
    }

    // A service that echoes the query would put the key into the log.
    static string Scrub(string text, string key) => key.Length == 0 ? text : text.Replace(key, "(hidden)", StringComparison.Ordinal)
        .Replace(Uri.EscapeDataString(key), "(hidden)", StringComparison.Ordinal);
}
