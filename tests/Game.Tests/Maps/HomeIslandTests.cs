/*
 * Tests how the player's recorded changes are laid over the home island's template. The
 * constructor compiles an island of four by two cells with one theme, and the tests record changes
 * in a MasterMapDiffDataWrapper and look at the merged result. The random test drives Session,
 * which keeps its own picture of the cells in seen beside the recorded diff, then saves and
 * reloads the diff and demands the same picture.
 */
using CsCheck;
using static Quillhaven.Kelpmoor.Game.Tests.Maps.MapWorld;

namespace Quillhaven.Kelpmoor.Game.Tests.Maps;

public sealed class HomeIslandTests : IDisposable
{
    private const int Statue = 5;
    private const int Control = 6;
    private const int WestZone = 2;

    private readonly MapWorld world = new();

    public HomeIslandTests()
    {
        // Rows of text run from the highest y down, so T..T is the row at y = 1 and both objects
        // stand in the bare row at y = 0.
        world.Write("levels/HomeIsland.yaml", Grid("scenery", "T..T ....") + """
            terrain: grass
            objects:
              statue: { uid: 5, asset: tree, at: [1, 0], properties: { plaque: Founder } }
              control: { uid: 6, asset: restyle_control, at: [3, 0] }
            """);
        world.Write("levels/HomeIsland_theme1.yaml", "extends: HomeIsland\nterrain: path\nlegend: { scenery: { T: pumpkin } }");
        world.Load();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void ThemesRestyleTheirZonesAndThePlayersChangesLieOnTop()
    {
        var diff = Themed();
        diff.SetTerrainDiff(0, [new() { point = new GridPoint(1, 1), newTerrain = 5 }]);
        var outdoors = Merge(diff.MasterMapDiffData).map_data![0];

        // The west zone takes in x = 0 and 1, so those columns turn to path (1) and their tree to
        // a pumpkin, while the tree at x = 3 stays. The player's 5 at [1, 1] is index 1 * 4 + 1 =
        // 5 and wins over the theme.
        Assert.Equal([1, 1, 0, 0, 1, 5, 0, 0], MapLayers.Read(outdoors, outdoors.terrain_data));
        Assert.Equal([Pumpkin, 0, 0, Tree], MapLayers.Read(outdoors, outdoors.item_data)[4..]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATemplateObjectKeepsItsPropertiesWhileItStandsAnywhere(bool isMoved)
    {
        var diff = new MasterMapDiffDataWrapper(new());
        // Item 0 empties the statue's cell at [1, 0]; only a second entry with the same uid keeps
        // the object, and so its plaque, on the island.
        diff.AddItemDiff(0, 1, 0, 0, 0, 0, 0);
        if (isMoved)
            diff.AddItemDiff(0, 2, 1, Tree, 0, Statue, 0);

        Assert.Equal(isMoved, MapDataUtils.GetProperty(Merge(diff.MasterMapDiffData), Statue, "plaque") is not null);
    }

    [Fact]
    public void ChangesToAMissingRoomAreSkippedAndKept()
    {
        var diff = new MasterMapDiffDataWrapper(new());
        diff.AddItemDiff(777, 0, 0, Chair, 0, 1, 0);
        diff.AddItemDiff(0, 0, 0, Hut, 0, 2, 0);

        Assert.True(MapDataUtils.HasItemOnIsland(Hut, Merge(diff.MasterMapDiffData), includeInProgressConstruction: false));
        Assert.NotNull(MapDataUtils.FindSubsectionDiffData(diff.MasterMapDiffData, 777));
    }

    [Fact]
    public void AnObjectIsCountedOnlyWhileAnEntryHoldsIt()
    {
        var diff = new MasterMapDiffDataWrapper(new());
        diff.AddItemDiff(0, 0, 0, Hut, 0, 50, 0);
        diff.AddItemDiff(0, 2, 0, Hut, 0, 50, 0);
        diff.RemoveItemDiff(0, 0, 0);
        Assert.True(MapDataUtils.HasItemOnIsland(Hut, Template(), diff, includeInProgressConstruction: false));

        diff.AddItemDiff(0, 2, 0, Chair, 0, 51, 0);
        Assert.False(MapDataUtils.HasItemOnIsland(Hut, Template(), diff, includeInProgressConstruction: false));
    }

    [Fact]
    public void AnyEditsComeBackFromTheSaveWithNoUidUsedTwice()
    {
        var edit = Gen.Select(Gen.Enum<EditKind>(), Gen.Int[0, 99], Gen.Int[0, 99]);
        Gen.Select(Gen.Bool, edit.Array[0, 30]).Sample(
            (isThemed, edits) =>
            {
                var session = new Session(isThemed ? Themed().MasterMapDiffData : new());
                foreach (var (kind, from, to) in edits)
                {
                    if (kind == EditKind.Reload)
                        session = session.Reloaded();
                    else
                        session.Edit(kind, from, to);
                }

                session.Reloaded();
            },
            iter: 300,
            threads: 1);
    }

    private static MasterMapDataWrapper Template() => new(MapDataUtils.LoadHomeIslandTemplate());

    private static MasterMapData Merge(MasterMapDiffData diff) => MapDataUtils.ApplyMapDiff(Template(), diff, null);

    private static MasterMapDiffDataWrapper Themed()
    {
        var diff = new MasterMapDiffDataWrapper(new());
        // The values are a zone followed by its theme, here theme 1 for the west zone.
        diff.SetPropertyDiff(new() { id = MapDataUtils.ZoneThemesProperty, int_values = [WestZone, 1] }, Control);
        return diff;
    }

    private enum EditKind
    {
        Place,
        Build,
        Move,
        Remove,
        Reload,
    }

    /// <summary>One visit home: keeps what the player sees, and records each change as the edit mode does.</summary>
    private sealed class Session
    {
        private readonly MasterMapDataWrapper template = Template();
        private readonly MasterMapDiffDataWrapper diff;
        private readonly MasterMapData island;
        /// <summary>
        /// Set and See write cells but never take a key out, so the room of a removed hut stays
        /// here and must come back on reload as well.
        /// </summary>
        private readonly Dictionary<(int Refuid, int X, int Y), (int Item, int Uid)> seen = [];

        public Session(MasterMapDiffData saved)
        {
            diff = new MasterMapDiffDataWrapper(saved);
            var rooms = new List<SerializedMapData>();
            island = MapDataUtils.ApplyMapDiff(template, saved, rooms.Add);
            // The merge must leave the template untouched. The rooms go in only after this check,
            // and Set needs them there to compare against.
            Assert.Equal(LoaderHost.BytesOf(MapDataUtils.LoadHomeIslandTemplate()), LoaderHost.BytesOf(template.GetCopyOfMasterMapData()));
            rooms.ForEach(template.AddSubsection);
            island.map_data!.ForEach(See);
        }

        public Session Reloaded()
        {
            var next = new Session(RecordFile.Decode<MasterMapDiffData>(LoaderHost.BytesOf(diff.MasterMapDiffData)));
            Assert.Equal(seen, next.seen);
            // Emptied cells share uid 0, so only cells that hold an item are compared.
            Assert.Distinct(seen.Values.Where(cell => cell.Item > 0).Select(cell => cell.Uid));
            return next;
        }

        public void Edit(EditKind kind, int fromPick, int toPick)
        {
            var from = seen.Keys.ElementAt(fromPick % seen.Count);
            var to = seen.Keys.ElementAt(toPick % seen.Count);
            var held = seen[from];
            // Both kinds need an empty cell, as the pattern binds tighter than &&; on a full cell
            // they do nothing.
            if (kind is EditKind.Place or EditKind.Build && held.Item == 0)
            {
                var isHut = kind == EditKind.Build && from.Refuid == 0;
                Set(from, (isHut ? Hut : Chair, ++island.max_uid));
                if (isHut)
                    AddRoom(island.max_uid);
            }
            else if (kind == EditKind.Remove || (kind == EditKind.Move && seen[to].Item == 0 && from != to))
            {
                Set(from, default);
                if (kind == EditKind.Move)
                    Set(to, held);
            }
        }

        private void Set((int Refuid, int X, int Y) at, (int Item, int Uid) placed)
        {
            seen[at] = placed;
            // An entry is kept only where the cell differs from the template: move the statue off
            // [1, 0] and back, and its entry is dropped again.
            if (template.GetSubsection(at.Refuid)!.IsItemIdentical(at.X, at.Y, placed.Item, 0, placed.Uid, 0))
                diff.RemoveItemDiff(at.Refuid, at.X, at.Y);
            else
                diff.AddItemDiff(at.Refuid, at.X, at.Y, placed.Item, 0, placed.Uid, 0);
        }

        private void AddRoom(int refuid)
        {
            var room = DecorationDataManager.Instance.GetBuildingTemplate(Hut, 0)!;
            room.refuid = refuid;
            // The room is numbered before the template and seen take it in, so both hold the final
            // uids. AddSubsectionDiff is given only the refuid and Hut, so a reload must arrive at
            // the same uids by itself.
            MapUids.NumberRoom(island, room);
            template.AddSubsection(room);
            diff.AddSubsectionDiff(refuid, Hut);
            See(room);
        }

        private void See(SerializedMapData area)
        {
            var cells = MapLayers.Read(area, area.item_data).Zip(MapLayers.Read(area, area.uid_data));
            // In a room three wide, index 5 is x = 5 % 3 = 2 and y = 5 / 3 = 1.
            foreach (var (index, cell) in cells.Index())
                seen[(area.refuid, index % area.width, index / area.width)] = cell;
        }
    }
}
