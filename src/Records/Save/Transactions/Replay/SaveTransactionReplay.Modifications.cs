namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions.Replay;

// Timed changes of island and sailing objects. A modification travels whole: id, island, uid, type, creation, expiry, then its data.
public static partial class SaveTransactionReplay
{
    private static void AddIslandModification(GameSaveData save, TransactionArguments args) =>
        save.MaxModificationId = Math.Max(save.MaxModificationId, Insert(save.IslandModifications, args));

    private static void AddSailingModification(GameSaveData save, TransactionArguments args) =>
        save.MaxSailingModificationId = Math.Max(save.MaxSailingModificationId, Insert(save.SailingModifications, args));

    /// <summary>
    /// The game lists modifications as it makes them, so in the order of their ids; a change that waits in its action's list reaches
    /// the server after one made later, so it goes to its id's place. Returns the id.
    /// </summary>
    private static int Insert(List<ObjectModification> modifications, TransactionArguments args)
    {
        var modification = new ObjectModification();
        Fill(modification, args);
        var later = modifications.FindIndex(entry => entry.id > modification.id);
        modifications.Insert(later < 0 ? modifications.Count : later, modification);
        return modification.id;
    }

    private static void ModifyModification(List<ObjectModification> modifications, TransactionArguments args)
    {
        if (modifications.Find(entry => entry.id == args.Int(0)) is { } modification)
            Fill(modification, args);
    }

    private static void Fill(ObjectModification modification, TransactionArguments args)
    {
        modification.id = args.Int(0);
        modification.island_id = args.Int(1);
        modification.uid = args.Int(2);
        modification.modification_type = args.Int(3);
        modification.time_created = args.Int(4);
        modification.time_expire = args.Int(5);
        modification.data_array = args.IntsFrom(6);
    }
}
