/*
 * Loads a scene holding one FBServer node and checks the web request it sends, what it writes to
 * the log and that the node goes away afterwards. The constructor boots a headless game, registers
 * the scene and points the static configuration at a loopback listener. A test first sets the
 * stored details, the configuration or the listener's answer, then calls SignUp, which loads the
 * scene and steps frames until the node is gone. Afterwards it reads the requests the listener
 * recorded and the shared log. The cancellation test goes without SignUp and puts PendingWeb in
 * place of the web service.
 */
using System.Diagnostics;
using System.Web;
using Lanesplit.Game.Achievements;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Support;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Storage;
using Lanesplit.Platform.Web;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Achievements;

/// <summary>The one-shot sign-up request on a test scene, against a listener on this machine.</summary>
public sealed class SignUpTests : IDisposable
{
    const int TEST_SCENE = 9;
    const string KEY = "k3y-of-the-sign-up-9a8b7c";

    readonly HeadlessGame game = new();
    readonly LoopbackServer server = new();

    public SignUpTests()
    {
        game.engine.scenes.Register(TEST_SCENE, "SignUpTest", static () => new SceneNode("SignUp").AddComponent<FBServer>());
        game.Step();
        // The configuration is static and read through GameServices, so a test that needs other
        // values changes it before calling SignUp.
        GameServices.config = new GameConfig { signUpBaseUrl = server.root + "api/", signUpKey = KEY };
    }

    public void Dispose()
    {
        // The refused-connection test has already disposed the listener by now, so its Dispose has
        // to accept a second call.
        server.Dispose();
        game.Dispose();
    }

    /// <summary>Loads the test scene and runs frames until its node is gone (or a few seconds pass).</summary>
    void SignUp(float timeoutSeconds = 15f)
    {
        game.engine.scenes.LoadScene(TEST_SCENE);
        // This local hides the listener field of the same name: here it is the component that
        // sends the request.
        var server = game.engine.Find("SignUp")!.GetComponent<FBServer>()!;
        server.timeoutSeconds = timeoutSeconds;
        var clock = Stopwatch.StartNew();
        // The limit is real time, because the answer comes over a real socket. Ten seconds is less
        // than the default wait of 15, so a request that gets no answer fails the assertion below
        // unless the test shortens the wait.
        while (game.engine.Find("SignUp") != null && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            game.Step();
            // Gives the listener and the pending request time to run between frames.
            Thread.Sleep(2);
        }
        Assert.Null(game.engine.Find("SignUp"));
    }

    static void AssertKeyNeverLogged() => Assert.DoesNotContain(Log.Entries, e => e.message.Contains(KEY));

    [Fact]
    public void The_request_is_one_GET_to_the_api_path_with_the_four_keys_in_order()
    {
        game.store.SetString(StoredKeys.USER_NAME, "Ada");
        game.store.SetString(StoredKeys.EMAIL, "ada@example.com");
        SignUp();

        var request = Assert.Single(server.requests);
        Assert.Equal(("GET", "/api/"), (request.method, request.path));
        // Compares the raw query, so order and encoding count too: the @ must arrive as %40. The
        // list name is the configuration's default, since the constructor sets none.
        Assert.Equal($"key={KEY}&user=Ada&email=ada%40example.com&list=Quillway", request.rawQuery);
        // Authority is only the host and port, so the expected line has no path or query, and with
        // them no key.
        Assert.True(Log.Contains(LogLevel.Info, $"FBServer: posted to {new Uri(server.root).Authority}: status 200"));
        AssertKeyNeverLogged();
    }

    [Fact]
    public void Without_stored_details_the_request_still_goes_with_empty_values()
    {
        SignUp();
        Assert.Equal($"key={KEY}&user=&email=&list=Quillway", Assert.Single(server.requests).rawQuery);
    }

    [Fact]
    public void A_name_full_of_query_characters_arrives_as_one_encoded_user_value()
    {
        // Left unencoded, & and = would make extra pairs, # would cut the query short, and + would
        // be decoded as a space, so the comparison below would fail.
        const string awkward = "Zoë & Sam=1 ß\nnext?#%+";
        game.store.SetString(StoredKeys.USER_NAME, awkward);
        GameServices.config.signUpList = "riders list";
        SignUp();

        var query = HttpUtility.ParseQueryString(Assert.Single(server.requests).rawQuery);
        Assert.Equal(new string?[] { "key", "user", "email", "list" }, query.AllKeys);
        Assert.Equal(awkward, query["user"]);
        Assert.Equal("riders list", query["list"]);
    }

    [Fact]
    public void An_error_status_is_a_warning_with_the_status_and_never_says_posted()
    {
        server.status = 500;
        server.answer = "broken for " + KEY;
        SignUp();

        Assert.True(Log.Contains(LogLevel.Warning, $"FBServer: the sign-up service at {new Uri(server.root).Authority} answered 500"));
        Assert.False(Log.Contains(LogLevel.Info, "posted"));
        AssertKeyNeverLogged(); // even when the service echoes it
    }

    [Fact]
    public void A_service_that_never_answers_times_out_and_the_node_still_goes()
    {
        Assert.Equal(15f, new FBServer().timeoutSeconds); // the game's own wait; the test waits less
        server.isSilent = true;
        // A wait of 0.3 s ends long before SignUp's own ten-second limit, so it is the timeout
        // that removes the node.
        SignUp(timeoutSeconds: 0.3f);

        Assert.True(Log.Contains(LogLevel.Warning, "no answer within 0.3 s"));
        Assert.False(Log.Contains(LogLevel.Info, "posted"));
        AssertKeyNeverLogged();
    }

    [Fact]
    public void A_refused_connection_is_a_warning()
    {
        // The address was copied into the configuration by the constructor, so the request still
        // goes to the port that has just closed.
        server.Dispose();
        SignUp();
        Assert.True(Log.Contains(LogLevel.Warning, "was not sent: request failed"));
        AssertKeyNeverLogged();
    }

    /// <summary>
    /// Each row echoes the key or the rider's details in another encoding, with success and error
    /// statuses, since a search for the plain text alone would miss an escaped copy.
    /// </summary>
    [Theory]
    [InlineData(200, "key=s3cr3t%2fK%2by")] // the key, lower-case %-hex
    [InlineData(500, "{\"key\":\"s3cr3t\\/K+y\"}")] // the key, JSON escaping
    [InlineData(200, "welcome Ada+Lovelace, ada%40example.com")]
    [InlineData(500, "{\"user\":\"Ada Lovelace\",\"email\":\"ada\\u0040example.com\"}")]
    public void The_log_holds_the_host_status_and_length_but_nothing_the_service_echoes(int status, string answer)
    {
        GameServices.config = new GameConfig { signUpBaseUrl = server.root + "api/", signUpKey = "s3cr3t/K+y" };
        game.store.SetString(StoredKeys.USER_NAME, "Ada Lovelace");
        game.store.SetString(StoredKeys.EMAIL, "ada@example.com");
        server.status = status;
        server.answer = answer;
        SignUp();

        var lines = Log.Entries.Where(e => e.message.StartsWith("FBServer", StringComparison.Ordinal)).Select(e => e.message).ToList();
        // The length stands in for the answer's text: the first row must log "200, an answer of 18
        // characters".
        Assert.Contains(lines, l => l.Contains($"{status}, an answer of {answer.Length} characters"));
        // These fragments hold no character that the rows escape, so they would show up in an
        // echoed answer whichever encoding it used.
        foreach (string secret in new[] { "s3cr3t", "Ada", "ada", "Lovelace", "example.com" })
            Assert.DoesNotContain(lines, l => l.Contains(secret, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// The rows are an empty setting, one without a scheme, two with the wrong scheme, and an https
    /// address that already carries a query, which is refused as well.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("signup.example.com/api/")]
    [InlineData("http://signup.example.com/api/")]
    [InlineData("ftp://signup.example.com/api/")]
    [InlineData("https://signup.example.com/api/?list=other")]
    public void An_endpoint_that_is_not_absolute_https_skips_the_sign_up_with_one_warning(string endpoint)
    {
        GameServices.config.signUpBaseUrl = endpoint;
        SignUp();

        Assert.Empty(server.requests);
        Assert.Equal(1, Log.Count(LogLevel.Warning, "FBServer: the sign-up endpoint setting is not an absolute https address"));
        Assert.False(Log.Contains(LogLevel.Info, "FBServer"));
    }

    [Fact]
    public void Each_load_of_a_scene_with_the_node_sends_again()
    {
        SignUp();
        SignUp();
        Assert.Equal(2, server.requests.Count);
    }

    [Fact]
    public void Destroying_the_node_cancels_the_request()
    {
        var pending = new PendingWeb();
        GameServices.web = pending;
        game.engine.scenes.LoadScene(TEST_SCENE);
        game.Step(3);
        // A default token also reads as not cancelled, so it is the last assertion that proves Get
        // was called and its token kept.
        Assert.False(pending.cancel.IsCancellationRequested);

        Behaviour.Destroy(game.engine.Find("SignUp")!);
        game.Step();

        Assert.True(pending.cancel.IsCancellationRequested);
    }

    sealed class PendingWeb : IWebRequests
    {
        public CancellationToken cancel;

        public Task<WebResponse> Get(Uri address, TimeSpan timeout, CancellationToken cancel)
        {
            this.cancel = cancel;
            // Nothing completes this task, so the request stays pending until its node is
            // destroyed.
            return new TaskCompletionSource<WebResponse>().Task;
        }
    }
}
