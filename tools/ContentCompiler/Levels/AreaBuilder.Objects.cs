/*
 * Puts an area's scenery and named objects on its grid and writes the resulting layers to the
 * Record. PlaceObjects first collects both kinds as PlacedObjects, then runs Place on each, which
 * works out asset and rotation, claims the footprint through Cover, makes the checks for docks and
 * stairs, and fills the layers at the object's own cell. The covered map is shared by all of these
 * steps and is how overlaps are found. Wiring goes to the builder's connections, not to
 * ObjectLayers.
 */
namespace Quillhaven.Kelpmoor.ContentCompiler.Levels;

internal sealed partial class AreaBuilder
{
    private const string Blocked = "blocked";
    private const string AnyRotation = "any";

    /// <summary>
    /// The object that has claimed each cell. PlaceObjects does not clear it, so a second call
    /// would report the first call's objects as overlaps.
    /// </summary>
    private readonly Dictionary<GridPoint, PlacedObject> covered = [];

    /// <summary>Puts the scenery and the named objects on their cells, and finishes the record.</summary>
    /// <param name="sceneryUid">The uid of whatever the scenery grid has on a cell.</param>
    /// <param name="namedUid">The uid of an object with a block of its own.</param>
    public List<PlacedObject> PlaceObjects(Func<GridPoint, int> sceneryUid, Func<MapNode, int> namedUid)
    {
        var cells = new ObjectLayers(Record.width * Record.height);
        // The list is complete before anything is placed, so every uid is known by then. Scenery
        // comes first; if a named object collides with it, the error is reported at the named
        // object.
        List<PlacedObject> objects = [.. ReadScenery(sceneryUid, cells.Items), .. ReadNamedObjects(namedUid)];
        foreach (var placed in objects)
            Place(placed, cells);

        Record.item_data = MapLayers.Write(Record, cells.Items);
        Record.uid_data = MapLayers.Write(Record, cells.Uids);
        Record.variation_data = MapLayers.Write(Record, cells.Variations);
        Record.rotation_data = MapLayers.Write(Record, cells.Rotations);
        Record.connection_data = MapLayers.Write(Record, connections);
        return objects;
    }

    /// <summary>A choice that looks random but depends only on the cell, so that editing one corner changes no other.</summary>
    private static int Scatter(GridPoint cell, int choices, int salt)
    {
        // The shift leaves 16 bits, so the cast cannot turn negative and the remainder lies
        // between 0 and choices - 1. Choices must be above 0. Different salts keep the choice of
        // asset and the choice of rotation on one cell from going hand in hand.
        var hash = unchecked((uint)(cell.x * 73856093 ^ cell.y * 19349663 ^ salt * 83492791) * 2654435761u);
        return (int)(hash >> 16) % choices;
    }

    private IEnumerable<PlacedObject> ReadScenery(Func<GridPoint, int> uidAt, int[] items)
    {
        // An area may do without scenery, but an entry of that name that was not read as a grid is
        // an error.
        if (!grids.TryGetValue("scenery", out var grid))
        {
            if (area["scenery"] is { } notAGrid)
                throw notAGrid.Unexpected("a grid");
            yield break;
        }

        foreach (var cell in Cells.Where(cell => grid[cell].Text[0] is not (Sea or Nothing)))
        {
            // An entry repeated in the list is chosen more often: with [pine, pine, oak], about
            // two cells in three get a pine. An empty list is refused before Scatter would divide
            // by zero.
            var choices = Meaning("scenery", grid[cell]).AsList();
            var choice = choices.Count > 0
                ? choices[Scatter(cell, choices.Count, salt: 1)]
                : throw grid[cell].Unexpected("a character with a meaning");
            // Only marks the item layer: no object is made, no uid is requested and the cell is
            // not entered in covered.
            if (choice is ScalarNode { Text: Blocked })
            {
                items[IndexOf(cell)] = MapSource.BlockedItem;
                continue;
            }

            // A bare name is wrapped as if it had been written "asset: name", so that Place has
            // one form to read.
            var fields = choice as MapNode ?? new MapNode(choice.Location, [(new ScalarNode(choice.Location, "asset"), choice)]);
            fields.AllowOnly("scenery field", PlacedObject.CommonFields);
            yield return new PlacedObject(grid[cell], fields, cell, uidAt(cell));
        }
    }

    private IEnumerable<PlacedObject> ReadNamedObjects(Func<MapNode, int> uidOf)
    {
        foreach (var (name, body) in area.Section("objects").Entries)
        {
            var fields = body.AsMap("an object's fields");
            fields.AllowOnly("object field", ["uid", "at", .. PlacedObject.CommonFields]);
            // Checks only the cell the object stands on; Cover checks the rest of the footprint.
            var cell = fields.Required("at").AsList() is [var x, var y]
                ? new GridPoint(context.Numbers.Between(x, 0, Record.width - 1), context.Numbers.Between(y, 0, Record.height - 1))
                : throw fields.Required("at").Unexpected("[x, y]");
            yield return new PlacedObject(name, fields, cell, uidOf(fields));
        }
    }

    private void Place(PlacedObject placed, ObjectLayers cells)
    {
        var (asset, type) = context.Asset(placed.Fields.Required("asset"));
        // Left out, it is 0; "any" picks 0 to 3 from the cell, so the same area always builds
        // alike.
        var rotation = placed.Fields["rotation"] switch
        {
            null => 0,
            ScalarNode { Text: AnyRotation } => Scatter(placed.Cell, 4, salt: 2),
            var turns => context.Numbers.Between(turns, 0, 3),
        };
        // Distinct is needed because Cover would take a repeated cell for an overlap of the object
        // with itself. This must come before CheckDock, which expects the dock's own cells to be
        // claimed.
        Cover(placed, Footprint.Of(type, placed.Cell, rotation).Distinct());
        if (asset.id == MapSource.BoatStartItem)
            CheckDock(placed, rotation);
        if (asset.type == MapSource.StepsTile)
            CheckStairs(placed);

        // Only the object's own cell is written; the rest of its footprint exists in covered
        // alone. A missing variation leaves 0.
        var index = IndexOf(placed.Cell);
        cells.Items[index] = asset.id;
        cells.Uids[index] = placed.Uid;
        cells.Rotations[index] = rotation;
        if (placed.Fields["variation"] is { } variation)
            cells.Variations[index] = context.Numbers.Integer(variation);
        if (placed.Fields["wire"] is { } wire)
            connections[index] = context.Numbers.Between(wire, 0, byte.MaxValue);
    }

    private void Cover(PlacedObject placed, IEnumerable<GridPoint> footprint)
    {
        foreach (var cell in footprint)
        {
            if (!Contains(cell))
                throw placed.Name.Error($"{placed.Description} reaches over the edge of the grid.");
            if (covered.TryGetValue(cell, out var other))
                throw placed.Name.Error(
                    $"{placed.Description} overlaps {other.Description} ({other.Name.Location}) on [{cell.x}, {cell.y}].");
            covered[cell] = placed;
        }
    }

    private void CheckDock(PlacedObject dock, int rotation)
    {
        // Height 0 is sea, and anything above it is land.
        if (HeightAt(dock.Cell) == 0)
            throw dock.Name.Error($"{dock.Description} is in the sea. Expected it on land, at the water's edge.");

        // Cells beyond the grid are dropped, so a berth may reach over the edge, which Cover would
        // refuse.
        var berth = Footprint.OfBerth(dock.Cell, rotation).FindAll(Contains);
        foreach (var cell in berth.Where(cell => HeightAt(cell) > 0))
            throw dock.Name.Error($"{dock.Description} has land at [{cell.x}, {cell.y}]. Expected 9 x 9 cells of open sea for the boat.");
        // Claims the berth, so that nothing else can stand in the boat's water. Cells the dock
        // already holds are left out, or it would be reported as overlapping itself.
        Cover(dock, berth.Where(cell => covered.GetValueOrDefault(cell) != dock));
    }

    private void CheckStairs(PlacedObject stairs)
    {
        var top = HeightAt(stairs.Cell) + MapSource.StairsRise;
        // Looks at all four sides, whatever the rotation, and wants the exact height: a cell that
        // is higher still does not count.
        if (!Enumerable.Range(0, 4).Any(side => HeightAt(Footprint.Offset(stairs.Cell, 0, 1, side)) == top))
            throw stairs.Name.Error($"{stairs.Description} leads nowhere. Expected a cell of height {top} beside it.");
    }

    /// <summary>
    /// One value for each cell, at the index that IndexOf gives; untouched cells stay 0.
    /// </summary>
    private sealed class ObjectLayers(int cellCount)
    {
        public int[] Items { get; } = new int[cellCount];
        public int[] Uids { get; } = new int[cellCount];
        public int[] Variations { get; } = new int[cellCount];
        public int[] Rotations { get; } = new int[cellCount];
    }
}
