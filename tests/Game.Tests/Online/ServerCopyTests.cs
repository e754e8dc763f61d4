using Quillhaven.Kelpmoor.Game.Records.Save.Transactions.Replay;
using static Quillhaven.Kelpmoor.Game.Tests.Support.PlayerFixture;

namespace Quillhaven.Kelpmoor.Game.Tests.Online;

/// <summary>
/// The server keeps its copy of the save by replaying what the game sends, so every change that the game makes to its own save
/// goes with a transaction that makes the same change, or is no change at all.
/// </summary>
public sealed class ServerCopyTests : IDisposable
{
    private const int RecordUid = 9;

    private readonly PlayerFixture _player = new PlayerFixture().Start();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void ReadingTheVisitsOfAPlaceNeverSeenAddsNothing()
    {
        var before = LoaderHost.BytesOf(Save.GameData);

        Assert.Equal(0, MapDataManager.Instance.GetNrOfVisits(6));
        Assert.Equal(before, LoaderHost.BytesOf(Save.GameData));
    }

    [Fact]
    public void TakingOnARecordedMissionTellsTheServer()
    {
        var missions = DialogueManager.Instance;
        var (recorded, offered) = (new DialogueData(), new DialogueData());
        missions.RecordDialogue(recorded, 0);
        var server = Copy(Save.GameData);
        var transactions = AsSent(transactions =>
        {
            missions.AcceptMission(recorded, transactions);
            missions.AcceptMission(offered, transactions);
        });

        SaveTransactionReplay.Apply(server, transactions);
        Assert.True(offered.Accepted);
        Assert.True(Assert.Single(server.ActiveDialogueData!.ActiveDialogue, entry => entry.id == recorded.id).Accepted);
    }

    /// <summary>A getter with a default gives a property a text; a later change of its numbers keeps it in the game's copy.</summary>
    [Fact]
    public void APropertysTextGoesWithItsNumbers()
    {
        _player.Host.Add(new MasterMapDataManager { AutoBuildLevel = false }).masterMapData = Save.HomeIslandData!;
        var record = _player.Host.Add(new HomeIslandRestyleControlObject { mOriginalUID = RecordUid });
        MapDataUtils.GetStringProperty(GridSceneInteractionObject.GetMasterMapData(), RecordUid, GridSceneInteractionObject.THEME_ID_PROPERTY,
            GridItemPropertyType.IntegerValueProperty, "harbour");
        var server = Copy(Save.GameData);
        var transactions = AsSent(transactions => record.SaveThemeProperty(2, transactions));

        SaveTransactionReplay.Apply(server, transactions);
        Assert.Equal(TextOf(Save.HomeIslandMapDiffWrapper.MasterMapDiffData), TextOf(server.HomeIslandMapDiff!));
        Assert.Equal("harbour", TextOf(server.HomeIslandMapDiff!));
    }

    private static string? TextOf(MasterMapDiffData diff) =>
        diff.properties?.Find(list => list.uid == RecordUid)?.properties?.Find(property => property.id == GridSceneInteractionObject.THEME_ID_PROPERTY)
            ?.string_value;

    private static GameSaveData Copy(GameSaveData save) => new ProtoSerializer().Deserialize<GameSaveData>(LoaderHost.BytesOf(save));
}
