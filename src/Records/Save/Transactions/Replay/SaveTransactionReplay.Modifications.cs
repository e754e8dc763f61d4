namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions.Replay;

// Timed changes of island and sailing objects. A modification travels whole: id, island, uid, type, expiry, then its data.
public static partial class SaveTransactionReplay
{
    private static ObjectModification NewModification(GameSaveData save, SaveTransaction transaction, TransactionArguments args)
    {
        var modification = new ObjectModification { time_created = transaction.timestamp };
        Fill(modification, args);
        save.MaxModificationId = Math.Max(save.MaxModificationId, modification.id);
        return modification;
    }

    private static void AddSailingModification(GameSaveData save, SaveTransaction transaction, TransactionArguments args)
    {
        var modification = new ObjectModification { time_created = transaction.timestamp };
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
        modification.time_expire = args.Int(4);
        modification.data_array = args.IntsFrom(5);
    }
}
