namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions.Replay;

// Timed changes of island and sailing objects. A modification travels whole: id, island, uid, type, creation, expiry, then its data.
public static partial class SaveTransactionReplay
{
    private static ObjectModification NewModification(GameSaveData save, TransactionArguments args)
    {
        var modification = new ObjectModification();
        Fill(modification, args);
        save.MaxModificationId = Math.Max(save.MaxModificationId, modification.id);
        return modification;
    }

    private static void AddSailingModification(GameSaveData save, TransactionArguments args)
    {
        var modification = new ObjectModification();
        Fill(modification, args);
        save.SailingModifications.Add(modification);
        save.MaxSailingModificationId = Math.Max(save.MaxSailingModificationId, modification.id);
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
