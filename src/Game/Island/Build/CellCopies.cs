namespace Quillhaven.Kelpmoor.Game.Island.Build;

/// <summary>
/// Copies of the templates that an island's cells are made from, made ahead while the loading card covers the screen, so that the
/// frame that builds the island only puts them in place: copying them there was a third of that frame. A copy is dormant, so it is
/// the same whenever it was made. The build takes a copy made ahead where one is waiting and makes its own where none is; what it
/// leaves is dropped once the island is built.
/// </summary>
public static class CellCopies
{
    private static readonly Dictionary<SceneObject, Stack<SceneObject>> Waiting = new(ReferenceEqualityComparer.Instance);

    /// <summary>How many copies are waiting, of every template.</summary>
    public static int Count => Waiting.Values.Sum(copies => copies.Count);

    /// <summary>A dormant copy of the template, for a cell.</summary>
    public static SceneObject Take(SceneObject template) =>
        Waiting.TryGetValue(template, out var copies) && copies.TryPop(out var copy) ? copy : template.CloneDormant();

    public static void Forget() => Waiting.Clear();

    /// <summary>
    /// Makes a copy for each object that the build of the level's outdoor subsections will make from their maps, one each step:
    /// first the subsection's grid, with its floor tiles and streams, which the build then finds worked out.
    /// </summary>
    public static IEnumerable<object?> MakeAhead(MasterMapData level)
    {
        foreach (var subsection in level.map_data ?? [])
        {
            if (subsection.refuid != MapUids.Outdoors)
                continue;

            var grid = new MapSource();
            grid.LoadSerializedData(subsection, storedFloorTiles: false);
            yield return null;
            foreach (var template in GridSceneBuilder.CellTemplates(grid))
            {
                if (!Waiting.TryGetValue(template, out var copies))
                    Waiting[template] = copies = [];
                copies.Push(template.CloneDormant());
                yield return null;
            }
        }
    }
}
