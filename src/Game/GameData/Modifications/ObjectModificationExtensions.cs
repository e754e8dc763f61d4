namespace Quillhaven.Kelpmoor.Game.GameData.Modifications;

/// <summary>What island and sailing modifications have in common.</summary>
public static class ObjectModificationExtensions
{
    extension(ObjectModification record)
    {
        /// <summary>The type of an island modification.</summary>
        public ModificationType Type => (ModificationType)record.modification_type;

        /// <summary>A transaction that carries the whole record: id, island, uid, type, creation, expiry, then its data.</summary>
        public SaveTransaction ToTransaction(SaveTransactionType type) => SaveDataManager.CreateSaveTransaction(
            type,
            [record.id, record.island_id, record.uid, record.modification_type, record.time_created, record.time_expire, .. record.data_array ?? []]);

        /// <summary>Records the change to the record, building its transaction only where it is kept.</summary>
        public void Record(SaveTransactionType type, List<SaveTransaction>? transactions = null)
        {
            var save = SaveDataManager.Instance;
            if (SaveDataManager.KeepsTransactions)
                save.AddSaveTransaction(record.ToTransaction(type), transactions);
            else
                save.SaveLocalGameState();
        }
    }

    // A plain loop: island objects ask every frame, and a lambda would allocate.
    internal static ObjectModification? FindFor(this List<ObjectModification> records, int islandId, int uid, int type)
    {
        foreach (var record in records)
        {
            if (record.island_id == islandId && record.uid == uid && record.modification_type == type)
                return record;
        }

        return null;
    }
}
