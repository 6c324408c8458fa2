using System.Collections;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform.Web;
using Lanesplit.Platform;

namespace Lanesplit.Game.Achievements;

/// <summary>
/// Sends the stored player name and e-mail address with the mailing list's name to the sign-up
/// service, once, on its first frame, then destroys its node. The log says only the service's host,
/// the answer's status and length: a service may echo the query in any escaping, so neither the key nor
/// the name nor the address is ever written there. Nothing in the game writes the name and address
/// keys, so no scene of the game holds one of these.
/// </summary>
public sealed class FBServer : Behaviour
{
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
        string host = endpoint.Authority;
        Log.Info($"FBServer: sending the sign-up to {host}.");
        cancel = new CancellationTokenSource();
        var request = GameServices.web.Get(SignUpAddress.Build(endpoint, config.signUpKey, name, email, config.signUpList),
            TimeSpan.FromSeconds(timeoutSeconds), cancel.Token);
        yield return new WaitUntil(() => request.IsCompleted);
        Report(request.Result, host);
        cancel.Dispose();
        cancel = null;
        Destroy(node);
    }

    static void Report(WebResponse response, string host)
    {
        string answer = $"an answer of {response.text.Length} characters";
        if (response.isSuccess) Log.Info($"FBServer: posted to {host}: status {response.status}, {answer}.");
        else if (response.failure != null) Log.Warning($"FBServer: the sign-up to {host} was not sent: {response.failure}.");
        else Log.Warning($"FBServer: the sign-up service at {host} answered {response.status}, {answer}.");
    }
}
