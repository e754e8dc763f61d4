/*
 * Exercises the admin tool's fetching and uploading of save data against a loopback server, along
 * with its backups and its stored cookie. The constructor points the static settings for server,
 * backup folder and cookie folder at this test's own server and temporary folder, and collects
 * messages and log lines in lists. Each test then starts a call and hands its task to Run, which
 * steps the host until the task is done. The server's record of requests shows what was really
 * sent.
 */
using System.Text;
using Quillhaven.Kelpmoor.Admin.Data;

namespace Quillhaven.Kelpmoor.Game.Tests.Admin;

public sealed class AdminDataTests : IDisposable
{
    private const string Cookie = "administrator=let-me-in";

    private readonly LoaderHost _host = new();
    private readonly LoopbackServer _server = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("admin").FullName;
    private readonly List<string> _messages = [];
    private readonly List<string> _log = [];
    private readonly KelpmoorAdminToolDataManager _data;

    public AdminDataTests()
    {
        LaunchSettings.Current = new() { GameServer = _server.Address };
        KelpmoorAdminBackupManager.k_BackupFolder = Path.Combine(_folder, "backups");
        AdminCookieStore.Folder = Path.Combine(_folder, "credentials");
        _data = new KelpmoorAdminToolDataManager { ShowMessage = _messages.Add };
        Log.Written += Record;
    }

    [Fact]
    public void AFetchIsBackedUpAsItCameEvenWhenItIsNoSave()
    {
        AdminCookieStore.Write(Cookie);
        _server.Files[""] = [0xff, 0xff, 0xff];

        // Three 0xff bytes cannot be read as a save, so the call gives false. The backup must hold
        // them unchanged all the same, and the user is already the active one.
        Assert.False(Run(_data.InitialiseForUser(42, backup: true)));

        var request = Assert.Single(_server.Requests);
        Assert.Equal("/get-save-data/42/?session_id=", request.PathAndQuery);
        var backup = Assert.Single(Directory.GetFiles(Path.Combine(_folder, "backups", "42")));
        Assert.Matches(@"[/\\]42_\d{4}_\d\d_\d\d_\d\d_\d\d_\d\d\.bytes$", backup);
        Assert.Equal([0xff, 0xff, 0xff], File.ReadAllBytes(backup));
        Assert.Equal(42, _data.ActiveUserID);
    }

    [Theory]
    [InlineData("Saved", true)]
    [InlineData("<html>Sign in to administer</html>", false)]
    public void AnUploadIsTakenOnlyWithoutTheSignInPage(string reply, bool taken)
    {
        AdminCookieStore.Write(Cookie);
        _server.Respond = _ => Encoding.UTF8.GetBytes(reply);

        // Both replies reach the tool as ordinary answers, so only their text can decide the
        // result. The request is sent in either case, as the checks below show.
        Assert.Equal(taken, Run(_data.UploadSaveData(7, new GameSaveData { Currencies = [999, 0] })));

        var upload = Assert.Single(_server.Requests);
        Assert.Equal("/admin/user/7/upload/", upload.PathAndQuery);
        Assert.StartsWith("multipart/form-data", upload.ContentType, StringComparison.Ordinal);
        // Latin-1 turns each byte into one character, so the file name can be searched for in a
        // body that also holds binary data.
        Assert.Contains("gamestate.dat", Encoding.Latin1.GetString(upload.Body), StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutACookieNothingIsSentAndTheCookieIsNeverKeptInTheClear()
    {
        // The credentials folder is new and empty here, so the upload must fail with a message
        // before any request goes out.
        Assert.False(Run(_data.UploadSaveData(7, new GameSaveData())));
        Assert.Equal([KelpmoorAdminToolDataManager.NoCookieMessage], _messages);
        Assert.Empty(_server.Requests);

        AdminCookieStore.Write(Cookie);
        Assert.Equal(Cookie, AdminCookieStore.Read());
        // Backups and credentials both lie under this folder, so the search covers whatever the
        // tool has written there.
        var stored = Directory.GetFiles(_folder, "*", SearchOption.AllDirectories).Select(File.ReadAllBytes);
        Assert.DoesNotContain(stored, bytes => Encoding.UTF8.GetString(bytes).Contains("let-me-in", StringComparison.Ordinal));
        Assert.False(Preferences.HasKey(AdminCookieStore.STORED_ADMIN_COOKIE));
        // With a cookie now stored this call gets further than the upload above, and what it logs
        // on its way to failing must not contain the cookie.
        Assert.False(Run(_data.InitialiseForUser(3, backup: false)));
        Assert.DoesNotContain(_log, line => line.Contains("let-me-in", StringComparison.Ordinal));
    }

    [Fact]
    public void TheCookieGoesToNoPlainAddressAwayFromThisMachine()
    {
        AdminCookieStore.Write(Cookie);
        // Replaces the loopback address with plain HTTP to another host; the stored cookie alone
        // must not let the upload succeed.
        LaunchSettings.Current = new() { GameServer = "http://admin.example.test/" };

        Assert.False(Run(_data.UploadSaveData(7, new GameSaveData())));
    }

    /// <summary>
    /// Plays frames until the call is done. The reply's continuation can finish on a worker thread a moment after the frame that
    /// took the reply, when no request is in flight any more, so frames alone would run out first on a quick machine.
    /// </summary>
    private bool Run(Task<bool> task)
    {
        var patience = TimeSpan.FromSeconds(30);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Each pass waits up to a millisecond for the task and then plays a frame, for 30 seconds
        // at most. A task that fails makes Wait throw, so the test ends with that error and not
        // with the time limit.
        while (!task.Wait(TimeSpan.FromMilliseconds(1)) && waited.Elapsed < patience)
            _host.Step();
        Assert.True(task.IsCompleted, "the call never finished");
        return task.Result;
    }

    private void Record(LogEntry entry) => _log.Add(entry.ToString());

    public void Dispose()
    {
        // The event is static: without this, the finished test would stay referenced and go on
        // recording the lines of later ones.
        Log.Written -= Record;
        _host.Dispose();
        _server.Dispose();
        // The folder goes last, after the host and the server have been shut down.
        Directory.Delete(_folder, recursive: true);
    }
}
