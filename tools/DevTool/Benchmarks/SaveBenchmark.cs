/*
 * Grows a made-up save until its encoding reaches the wanted size, then times the encoding alone.
 */
namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>Encoding the save of a player who has been everywhere.</summary>
internal static class SaveBenchmark
{
    private const int SaveBytes = 200 * 1024;
    private const int Midsummer = 1_782_000_000;

    [Benchmark("save")]
    private static void Measure(Bench bench)
    {
        var serializer = new ProtoSerializer();
        List<ObjectModification> changes = [];
        List<InventoryItem> items = [];
        var save = new GameSaveData { IslandModifications = changes, InventoryData = [new InventoryCollection { items = items }] };
        // The loop relies on the save holding these same two lists: each round's 100 changes and
        // 10 items enlarge the next encoding, until one comes to 204,800 bytes or more.
        while (serializer.ToBytes(save).Length < SaveBytes)
        {
            changes.AddRange(Enumerable.Range(changes.Count, 100).Select(NewChange));
            items.AddRange(Enumerable.Range(items.Count, 10).Select(NewItem));
        }

        bench.Report("save_encode_ms", Bench.Milliseconds(() => serializer.ToBytes(save)), budget: 2);
    }

    /// <summary>
    /// The remainders keep some fields in small ranges while the ids run on: id 83 gives island 3,
    /// type 3 and data [3, 83].
    /// </summary>
    private static ObjectModification NewChange(int id) => new()
    {
        id = id,
        island_id = id % 40,
        uid = 1000 + id,
        time_created = Midsummer + id,
        time_expire = Midsummer + 2 * id,
        modification_type = id % 8,
        data_array = [id % 5, id],
    };

    private static InventoryItem NewItem(int id) => new() { id = id, item_type = id % 300, item_data = [id % 7] };
}
