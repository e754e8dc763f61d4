namespace Quillhaven.Kelpmoor.Server.Saves;

// A record of the islands' changes belongs to its object for good: the game changes a record's times and data in place, never the
// island, the object or the kind that it is of, and gives a new record an id above every one that the save holds. So what a record
// holds (a station's slots bought, a stand's sales, a site's materials) stays with the object that earned it, and is neither moved
// nor copied to another under the same id.
public sealed partial class PurposeChecks
{
    /// <summary>Why the change moves a record that the save holds, or adds one under its id, for another island, object or kind; null when it does neither.</summary>
    private static string? MovedRecordRefusal(GameSaveData save, SaveTransaction transaction)
    {
        if (transaction is not { TransactionType: SaveTransactionType.AddModification or SaveTransactionType.ModifyModification, IntArgs: [var id, var island, var uid, var type, ..] }
            || save.IslandModifications.Find(record => record.id == id) is not { } held || (held.island_id, held.uid, held.modification_type) == (island, uid, type))
            return null;

        return $"record {id} of kind {type} at object {uid} on island {island}, which the save holds of kind {held.modification_type} at object {held.uid} on island {held.island_id}";
    }
}
