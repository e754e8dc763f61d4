namespace Quillhaven.Kelpmoor.Server.Saves;

// Coins and tokens on the ground come from an object that dropped them: a tree shaken bare, a patch dug, a rock struck, a thing
// thrown or a monster beaten. Each such end of an object, as its record shows it, drops one pile in that stay on the island, and
// a pile picked up names the object that dropped it.
public sealed partial class PurposeChecks
{
    /// <summary>The kind of the server's record that an object dropped a pile not picked up yet: the island, the uid, then the record's id and making.</summary>
    private const string DropOwed = "dropped";

    /// <summary>The kinds of record with which an object's end is saved, which a drop follows.</summary>
    private static bool EndsTheObject(int type) => (ModificationType)type is ModificationType.Destroyed or ModificationType.ResourceLevel;

    /// <summary>Notes a fresh end of an object, which may have dropped a pile, until the stay ends.</summary>
    private static void NoteDrops(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { TransactionType: SaveTransactionType.AddModification or SaveTransactionType.ModifyModification, IntArgs: [var id, var island, var uid, var type, var created, ..] }
            || !EndsTheObject(type))
            return;

        // A record rewritten as it was made is no fresh end.
        var held = save.IslandModifications.Find(record => record.id == id);
        if (held is not null && (held.island_id, held.uid, held.modification_type, held.time_created) == (island, uid, type, created))
            return;
        packet.Paid.Add(string.Join(' ', DropOwed, island, uid, id, created));
    }

    /// <summary>A pile that an object named dropped in this stay: one not picked up yet, which it then is.</summary>
    private static string? DroppedBy(int[] dropper, Price paid, Packet packet)
    {
        if (dropper is not [var island, var uid])
            return $"{Text(paid)} picked up that names no object that dropped it";

        var prefix = $"{DropOwed} {island} {uid} ";
        var owed = packet.Paid.FirstOrDefault(record => record.StartsWith(prefix, StringComparison.Ordinal));
        if (owed is null)
            return $"{Text(paid)} picked up from object {uid} on island {island}, which has dropped nothing in this stay that is still on the ground";

        packet.Paid.Remove(owed);
        return null;
    }
}
