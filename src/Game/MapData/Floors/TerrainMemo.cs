using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Game.MapData.Floors;

/// <summary>
/// The floor tiles and the streams' flow of the grids worked out lately, kept with the very cells that they were worked out from.
/// A grid whose cells are the same, byte for byte, takes them as they are, since working them out again would give the same: the
/// home island's are worked out at every arrival, as its stored tiles know nothing of terrain painted since, and a large island
/// takes tens of milliseconds over them. Any other grid, and any change to a cell, works them out afresh; new floor definitions
/// forget them all.
/// </summary>
public static class TerrainMemo
{
    /// <summary>An island has a subsection or two outdoors.</summary>
    private const int Kept = 4;

    private static readonly List<Entry> Entries = [];

    /// <summary>Gives a grid just loaded its floor tiles and its streams' flow.</summary>
    public static void Refresh(MapSource grid)
    {
        lock (Entries)
        {
            if (Entries.FindIndex(entry => entry.Matches(grid)) is var found and >= 0)
            {
                var entry = Entries[found];
                Entries.RemoveAt(found);
                Entries.Insert(0, entry);
                entry.Apply(grid);
                return;
            }
        }

        var cells = MemoryMarshal.AsBytes(TilesOf(grid)).ToArray();
        grid.RefreshTerrainProperties();
        var results = new Result[grid.Map.Length];
        var tiles = TilesOf(grid);
        for (var index = 0; index < tiles.Length; index++)
            results[index] = new Result(tiles[index].terrain_tile, tiles[index].rotation_tile, tiles[index].stream_dir);

        lock (Entries)
        {
            Entries.Insert(0, new Entry(grid.ActiveGridType, grid.ActiveWorldId, grid.width, grid.height, cells, results));
            if (Entries.Count > Kept)
                Entries.RemoveAt(Kept);
        }
    }

    public static void Forget()
    {
        lock (Entries)
            Entries.Clear();
    }

    /// <summary>The cells in their order in memory, every field of each.</summary>
    private static Span<MapSource.MapTile> TilesOf(MapSource grid) => MemoryMarshal.CreateSpan(
        ref Unsafe.As<byte, MapSource.MapTile>(ref MemoryMarshal.GetArrayDataReference(grid.Map)), grid.Map.Length);

    private readonly record struct Result(int Tile, int Rotation, Vector3 Flow);

    private sealed record Entry(MapSource.GridType Type, int World, int Width, int Height, byte[] Cells, Result[] Results)
    {
        public bool Matches(MapSource grid) =>
            (grid.ActiveGridType, grid.ActiveWorldId, grid.width, grid.height) == (Type, World, Width, Height)
            && MemoryMarshal.AsBytes(TilesOf(grid)).SequenceEqual(Cells);

        public void Apply(MapSource grid)
        {
            var tiles = TilesOf(grid);
            for (var index = 0; index < tiles.Length; index++)
                (tiles[index].terrain_tile, tiles[index].rotation_tile, tiles[index].stream_dir) = Results[index];
        }
    }
}
