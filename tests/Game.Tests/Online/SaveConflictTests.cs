/*
 * Checks the screen that asks a player which of two conflicting saves to keep. The constructor
 * signs in a session, builds the screen with its buttons and labels on a test host, and shows it a
 * local user 12 and a remote user 34. The tests then either press the buttons and follow the
 * transfer request to its error, or read the labels filled in by Show.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Online;

public sealed class SaveConflictTests : IDisposable
{
    private readonly OnlineHost _online = new();
    private readonly ResolveSaveConflictScreen _screen;

    public SaveConflictTests()
    {
        _online.Social.GetCurrentUserData().session_id = "s";
        _screen = _online.Host.Add(new ResolveSaveConflictScreen
        {
            SaveSelectionButtonLocal = Button(),
            SaveSelectionButtonRemote = Button(),
            _MessageTextField = _online.Host.Add(new Text()),
            _RemoteLabel = _online.Host.Add(new Text()),
        });
        var local = new SocialUserData { user_id = 12, island_name = "" };
        var remote = new SocialUserData { user_id = 34, island_name = "Gull <b>Rock</b>", captain_name = "Wren", level = 9 };
        _screen.Show(local, remote, ResolveSaveConflictScreen.eConflictType.GAME_CENTER);
    }

    /// <summary>
    /// With no reply registered the request itself fails and ends in the first error; a reply whose
    /// message is a refusal ends in the second.
    /// </summary>
    [Theory]
    [InlineData(null, "ERROR_RESOLVING_GC_1")]
    [InlineData("""{ "message": "Refused" }""", "ERROR_RESOLVING_GC_2")]
    public void KeepingThisSaveAsksTheServerOnceAndAFailureIsShown(string? reply, string shown)
    {
        if (reply is not null)
            _online.Answer("user/34/transfer/", reply);
        EncryptedPlayerPrefs.SetString(ResolveSaveConflictScreen.PAST_CONFLICTS_KEY, "FB1:2L");

        // Both choices are made back to back, yet Assert.Single below allows one request, so the
        // second press must send nothing.
        _screen.LocalSelected();
        _screen.RemoteSelected();
        _online.Host.RunUntil(() => _online.Host.ShownError != "");

        var transfer = Assert.Single(_online.Server.Requests);
        Assert.Equal("/user/34/transfer/?session_id=s", transfer.PathAndQuery);
        Assert.Equal(new() { ["kind"] = "gamecenter", ["to_user_id"] = "12" }, OnlineHost.Form(transfer));
        Assert.Equal($"SAVE_CONFLICT_RESOLVER | {shown}", _online.Host.ShownError);
        // The new entry, with ids 12 and 34, is added after a comma and the earlier one stays.
        Assert.Equal("FB1:2L,GC12:34R", EncryptedPlayerPrefs.GetString(ResolveSaveConflictScreen.PAST_CONFLICTS_KEY));
        // The id was never set, so 0 shows that a failed transfer adopts neither account.
        Assert.Equal(0, _online.Social.GetCurrentUserData().user_id);
    }

    [Fact]
    public void EachSaveShowsItsCaptainAndIslandCleaned()
    {
        Assert.Equal("Wren", _screen.SaveSelectionButtonRemote.CharNameLabel.Value);
        Assert.Equal("9", _screen.SaveSelectionButtonRemote.LevelLabel.Value);
        Assert.DoesNotContain("<", _screen.SaveSelectionButtonRemote.IslandNameLabel.Value, StringComparison.Ordinal);
        // The local island name is empty, so the label falls back to the translated default.
        Assert.Equal(TranslationsDataManager.GetKeyValue("island/home_island"), _screen.SaveSelectionButtonLocal.IslandNameLabel.Value);
    }

    private SaveGameSelectionButton Button()
    {
        Text Label() => _online.Host.Add(new Text());
        return _online.Host.Add(new SaveGameSelectionButton
        {
            CharNameLabel = Label(),
            IslandNameLabel = Label(),
            LevelLabel = Label(),
            ReputationLabel = Label(),
        });
    }

    public void Dispose() => _online.Dispose();
}
