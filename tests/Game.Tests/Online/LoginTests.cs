/*
 * Checks the login step of SocialDataManager from the request it sends to the state it leaves
 * behind. With no stored user id the step posts to user/ and creates an account; with one it posts
 * to login/ with the stored id and secret. OnlineHost supplies the replies by path and LogIn runs
 * the step, so a test can log in twice and compare the requests. Conflicts between accounts, the
 * server's clock, bad replies and failed requests are covered too.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Online;

public sealed class LoginTests : IDisposable
{
    /// <summary>
    /// The timestamps that a login reply must carry. The local one is an hour ahead and sent as
    /// text, so reading it as a number is covered as well.
    /// </summary>
    private const string Times = "\"utc_timestamp\": 1800000000, \"local_timestamp\": \"1800003600\"";

    private readonly OnlineHost _online = new();

    [Fact]
    public void TheFirstRunCreatesAnAccountAndTheNextLogsIntoIt()
    {
        _online.Answer("user/", $$"""{ {{Times}}, "user_id": 42, "session_id": "s-1", "created": true, "version": "3.1", "login_secret": "k-42" }""");
        _online.Answer("login/", $$"""{ {{Times}}, "user_id": 42, "session_id": "s-2", "island_name": null }""");

        Assert.True(_online.LogIn());
        var created = Assert.Single(_online.Server.Requests);
        Assert.Equal("user/", OnlineHost.Path(created));
        Assert.Equal("true", OnlineHost.Form(created)["anonymous"]);
        // The form is compared as a whole, so a new field sent on creation fails here until it is
        // added.
        Assert.Equal(["anonymous", "language", "timezone"], OnlineHost.Form(created).Keys.Order());
        Assert.Equal("42", EncryptedPlayerPrefs.GetString("user_id"));
        Assert.Equal("3.1", _online.Social.ServerVersion);

        // The first login stored the id and the secret, so this run takes the login/ path without
        // being told to.
        Assert.True(_online.LogIn());
        var login = _online.Server.Requests.Last();
        Assert.Equal("login/", OnlineHost.Path(login));
        Assert.Equal(("42", "k-42"), (OnlineHost.Form(login)["user_id"], OnlineHost.Form(login)["login_secret"]));
        Assert.DoesNotContain("anonymous", OnlineHost.Form(login).Keys);
        Assert.Equal("s-2", _online.Social.GetCurrentUserData().session_id);
        Assert.True(SocialDataManager.LoggedIn);
    }

    [Fact]
    public void TakingTheOtherSaveOfAConflictLogsInWithTheSecretItCameWith()
    {
        // These stand for the player's current account; if they outlived the conflict, the login
        // would go out as 12 with the wrong secret.
        EncryptedPlayerPrefs.SetString("user_id", "12");
        EncryptedPlayerPrefs.SetString("login_secret", "mine");
        var other = SocialUserData.CreateFromConflictData(JsonFields.ParseObject("""{ "user_id": 34, "login_secret": "theirs" }"""))!;

        _online.Social.ConflictResolveCompleteTakeOtherUser(other.user_id, other.login_secret);
        _online.Answer("login/", $$"""{ {{Times}}, "user_id": 34, "session_id": "s-3" }""");

        Assert.True(_online.LogIn());
        var login = OnlineHost.Form(Assert.Single(_online.Server.Requests));
        Assert.Equal(("34", "theirs"), (login["user_id"], login["login_secret"]));
    }

    [Fact]
    public void TheSecretOfAConflictingAccountIsNeverLogged()
    {
        var before = PhoneServices.PlatformAccount;
        // An account that accepts is needed so that the sign-in below succeeds before the update
        // is sent.
        PhoneServices.PlatformAccount = new PlatformSignInTests.FakeAccount { Accepts = true };
        List<string> logged = [];
        void Note(LogEntry entry) => logged.Add(entry.Message);
        Log.Written += Note;
        try
        {
            GPGManager.Instance.Login(() => { }, _ => { });
            _online.Social.GetCurrentUserData().user_id = 12;
            _online.Answer("user/12/", $$"""{ {{Times}}, "errors": [101], "gamecenter_existing": { "user_id": 34, "login_secret": "theirs" } }""");

            GPGManager.Instance.SendUpdatedUserDataToKelpmoorBackend();
            // The log line is the sign that the reply was handled; checking the log earlier could
            // pass with nothing in it.
            _online.Host.RunUntil(() => logged.Any(line => line.StartsWith("Platform id update", StringComparison.Ordinal)));
        }
        finally
        {
            // Log.Written and PhoneServices are static, so both are put back even when the wait or
            // an assertion fails.
            Log.Written -= Note;
            PhoneServices.PlatformAccount = before;
        }

        // Shows that the reply was logged at all; without this, the missing secret below would
        // prove nothing.
        Assert.Contains(logged, line => line.Contains("gamecenter_existing", StringComparison.Ordinal));
        Assert.DoesNotContain(logged, line => line.Contains("theirs", StringComparison.Ordinal));
    }

    [Fact]
    public void TheServersClockRunsOnWithTheDevicesAndEveryListenerHearsOfIt()
    {
        _online.Answer("user/", $$"""{ {{Times}}, "user_id": 7 }""");
        List<int?> heard = [];
        Action<ServerTimeData?> listener = time => heard.Add(time?.UTCTimeStamp);
        SocialDataManager.RegisterForServerTimeChanged(listener);
        // Registering the same listener twice must not make it hear each change twice, as the two
        // entries in the final list show.
        SocialDataManager.RegisterForServerTimeChanged(listener);

        Assert.True(_online.LogIn());
        _online.Host.Run(30);
        var time = _online.Social.ServerTime!;
        // UTC time moves on by the 30 seconds run, with one to spare for rounding, while the local
        // time last received stays as the server sent it.
        Assert.InRange(time.UTCTimeStamp - 1800000000, 30, 31);
        Assert.Equal(1800003600, time.LastReceivedLocalTimeStamp);

        // Reset tells listeners that the time is gone by passing null, so the listener has to stay
        // registered until after it.
        _online.Social.Reset();
        SocialDataManager.DeRegisterForServerTimeChanged(listener);
        Assert.Equal([1800000000, null], heard);
        Assert.Equal("Not Set", new SocialDataManager().ServerVersion);
    }

    /// <summary>
    /// The cases show the order of the checks: errors given as an object are named even without
    /// timestamps, while a list with error 101 is reported for its missing timestamps first.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]", "RESPONSE_NOT_DICT")]
    [InlineData("""{ "errors": [101], "gamecenter_existing": {} }""", "NO_TIMESTAMPS")]
    [InlineData($$"""{ {{Times}}, "errors": [999], "user_id": 9 }""", "UNHANDLED_ERROR|999")]
    [InlineData($$"""{ {{Times}}, "errors": "no" }""", "INVALID_ERRORS")]
    [InlineData($$"""{ {{Times}}, "errors": [101] }""", "NO_CONFLICT_USER")]
    [InlineData("""{ "errors": { "facebook_id": ["Facebook token is invalid"] } }""", "FACEBOOK_TOKEN_INVALID")]
    public void ABadReplyEndsOnTheErrorScreenNamingWhatWasWrong(string reply, string shown)
    {
        _online.Answer("user/", reply);

        Assert.False(_online.LogIn());
        Assert.Equal($"SOCIAL_DATA_MANAGER | {shown}", _online.Host.ShownError);
        // Only the reply with user id 9 may store that id: it is kept although the login ends on
        // the error screen.
        Assert.Equal(reply.Contains("\"user_id\": 9", StringComparison.Ordinal), EncryptedPlayerPrefs.GetString("user_id") == "9");
    }

    [Fact]
    public void AFailedRequestFailsTheStepAndAnUnknownDeviceLosesItsUnsentChanges()
    {
        // With no reply prepared the request itself fails, which fails the step without opening
        // the error screen.
        Assert.False(_online.LogIn());
        Assert.Equal("", _online.Host.ShownError);

        var queue = Path.Combine(Application.DataFolder, "tq.bytes");
        File.WriteAllBytes(queue, [1]);
        // A device token that is not this device's makes the login delete the queue file written
        // above.
        _online.Answer("user/", $$"""{ {{Times}}, "user_id": 5, "device_token": "another device" }""");
        Assert.True(_online.LogIn());
        Assert.False(File.Exists(queue));
    }

    public void Dispose() => _online.Dispose();
}
