/*
 * Checks two jobs of the map manager on one-row rooms: carrying a player's edits over to a
 * restyled template, and finding the cell that leads towards an object elsewhere. Each test fills
 * masterMapData before it asks the manager anything. Room and WithUids encode plain arrays, so an
 * array's index is the cell's x.
 */
using static Quillhaven.Kelpmoor.Game.Tests.Support.PlayerFixture;

namespace Quillhaven.Kelpmoor.Game.Tests.Maps;

public sealed class MasterMapTests : IDisposable
{
    private readonly PlayerFixture player = new PlayerFixture().Start();
    private readonly MasterMapDataManager maps;

    public MasterMapTests() => maps = player.Host.Add(new MasterMapDataManager { AutoBuildLevel = false });

    public void Dispose() => player.Dispose();

    [Fact]
    public void RestylingARoomKeepsItsUidsAndThePlayersEditsButLeavesThemOutOfTheTemplate()
    {
        maps.masterMapData = Save.HomeIslandData!;
        maps.CreateMapSubsection(TemplateHutUid, Room(0, [Statue, 0, 0]), generateUIDs: true, Hut, saveSubsection: true);
        var statue = Save.HomeIslandTemplate.GetSubsection(TemplateHutUid)!.GetUID(0);
        // These two diffs move the statue: the first empties cell 0, the second puts the same item
        // and uid in cell 1. The restyled template still has it in cell 0, so finding it at (1, 0)
        // shows that the edits win.
        Save.AddItemDiff(TemplateHutUid, 0, 0, 0, 0, 0, 0);
        Save.AddItemDiff(TemplateHutUid, 1, 0, Statue, 0, statue, 0);

        var restyled = LoaderHost.BytesOf(Room(0, [Statue, 0, Hut]));
        maps.ApplyTemplateChangeToSubsection(TemplateHutUid, restyled, true, Hut, Save.HomeIslandTemplate, Save.HomeIslandMapDiffWrapper);

        Assert.Equal(new GridPoint(1, 0), maps.FindItemInSubsection(TemplateHutUid, Statue, -1));
        Assert.Equal(new GridPoint(2, 0), maps.FindItemInSubsection(TemplateHutUid, Hut, -1));
        Assert.True(Save.HomeIslandTemplate.GetSubsection(TemplateHutUid)!.IsItemIdentical(0, 0, Statue, 0, statue, 0));
        Assert.Equal(0, Save.HomeIslandMapDiffWrapper.MasterMapDiffData.max_uid);
    }

    /// <summary>Outdoors stand 10, 57 and 58; inside 57 stands 80; inside 80 stands 81.</summary>
    [Theory]
    [InlineData(0, 10, "cell 1")]
    [InlineData(0, 81, "cell 2")]
    [InlineData(57, 81, "cell 1")]
    [InlineData(58, 81, "out")]
    [InlineData(57, 10, "out")]
    [InlineData(57, 0, "out")]
    [InlineData(0, 58, "gone")]
    public void TheWayToAnObjectLeadsThroughEntrancesAndExits(int standingIn, int uid, string expected)
    {
        // For 81 seen from outdoors the chain is 81 in 80, 80 in 57, and 57 in cell 2. Room 58
        // holds none of these, so from there the way is out.
        maps.masterMapData =
            new() { map_data = [WithUids(0, [0, 10, 57, 58]), WithUids(57, [0, 80]), WithUids(58, [0]), WithUids(80, [81])] };
        var scene = player.Host.Add(new GridSceneManager { currentMapSource = new MapSource() });
        scene.currentMapSource.LoadSerializedData(maps.GetSerializedMapDataForSubsection(standingIn)!);
        // Clears 58 from the live grid while the map data still lists it, which is why the last
        // row expects "gone". It must follow the load, which fills the grid.
        scene.currentMapSource.SetActiveMapUID(3, 0, 0);

        var isFound = maps.FindTransitionPointForUID(scene, uid, out var cell, out var leadsOut);
        Assert.Equal(expected, !isFound ? "gone" : leadsOut ? "out" : $"cell {cell.x}");
    }

    private static SerializedMapData Room(int refuid, int[] items) =>
        new() { refuid = refuid, version = 2, width = items.Length, height = 1, item_data = GenericUtils.EncodeRLE(items) };

    private static SerializedMapData WithUids(int refuid, int[] uids)
    {
        var room = Room(refuid, new int[uids.Length]);
        room.uid_data = GenericUtils.EncodeRLE(uids);
        return room;
    }
}
