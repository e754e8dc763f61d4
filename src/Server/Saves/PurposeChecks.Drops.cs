using System.Globalization;

namespace Quillhaven.Kelpmoor.Server.Saves;

// Coins and tokens on the ground come from an object that dropped them: a tree shaken bare, a patch dug, a rock struck, a thing
// thrown or a monster beaten, which the level of the island where the boat is lays. Each such end of an object, as its record shows it, drops one pile in
// that stay on the island, and a pile picked up names the object that dropped it. An object that drops coins comes back only
// after its kind's time, less the highest badge: its record says so, and the server keeps when each last paid a pile.
public sealed partial class PurposeChecks
{
    /// <summary>The kind of the server's record that an object dropped a pile not picked up yet: the island, the uid, then the record's id and making.</summary>
    private const string DropOwed = "dropped";

    /// <summary>The kind of the server's record of when an object's end last paid a pile of coins: the island, the uid, then the end's time.</summary>
    private const string DropPaid = "drop_paid";

    /// <summary>The kinds of record with which an object's end is saved, which a drop follows.</summary>
    private static bool EndsTheObject(int type) => (ModificationType)type is ModificationType.Destroyed or ModificationType.ResourceLevel;

    /// <summary>
    /// Why a record of the end of an object that drops coins has it back sooner than its kind's time less the highest badge, or
    /// made later than the server's clock; null for any other change.
    /// </summary>
    private string? RegrowthRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { TransactionType: SaveTransactionType.AddModification or SaveTransactionType.ModifyModification, IntArgs: [_, var island, var uid, var type, var created, var expires, ..] }
            || !EndsTheObject(type) || prices.DropperAt(save, island, uid) is not { Coins: true } || prices.Regrowth(save, island, uid) is not { } regrowth)
            return null;

        var what = $"object {uid} on island {island} ended at {created}";
        if (created > packet.Now)
            return $"{what}, after the server's clock";

        // The game rounds the wait to whole seconds; an end that never comes back is no sooner.
        return expires != 0 && (long)expires - created < regrowth - 1 ? $"{what} and back at {expires}, where it takes at least {regrowth} s to come back" : null;
    }

    /// <summary>
    /// Notes a fresh end of an object that the level of the island where the boat is lays and that drops something, which may have
    /// dropped a pile, until the stay ends.
    /// </summary>
    private void NoteDrops(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { TransactionType: SaveTransactionType.AddModification or SaveTransactionType.ModifyModification, IntArgs: [var id, var island, var uid, var type, var created, ..] }
            || !EndsTheObject(type) || island != save.IslandId || prices.DropperAt(save, island, uid) is null)
            return;

        // A record rewritten as it was made is no fresh end.
        var held = save.IslandModifications.Find(record => record.id == id);
        if (held is not null && (held.island_id, held.uid, held.modification_type, held.time_created) == (island, uid, type, created))
            return;
        var owed = string.Join(' ', DropOwed, island, uid, id, created);
        packet.Paid.Add(owed);
        DropWaitingFor(save, island, uid, owed, packet);
    }

    /// <summary>
    /// A pile that an object named dropped in this stay: one not picked up yet, which it then is. A pile of coins comes only from an
    /// object that drops coins, and from an end at least its kind's time after the last that paid one.
    /// </summary>
    private string? DroppedBy(GameSaveData save, int[] dropper, Price paid, Packet packet)
    {
        if (dropper is not [var island, var uid])
            return $"{Text(paid)} picked up that names no object that dropped it";

        var what = $"{Text(paid)} picked up from object {uid} on island {island}";
        var coins = paid.Currency == (int)eCurrencyType.Coins;
        if (prices.DropperAt(save, island, uid) is not { } kind || coins && !kind.Coins)
            return $"{what}, which no level lays as a thing that drops {(coins ? "coins" : "anything")} there";
        if (island != save.IslandId)
            return $"{what}, where the boat is at island {save.IslandId}";

        var prefix = $"{DropOwed} {island} {uid} ";
        var owed = packet.Paid.Where(record => record.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        if (owed.Count == 0)
            return $"{what}, which has dropped nothing in this stay that is still on the ground";
        if (!coins)
        {
            packet.Paid.Remove(owed[0]);
            return null;
        }

        // The first end that comes late enough after the last pile paid; the game may have written the object's record more than once.
        var paidAt = LastStamp(packet, DropPaid, island, uid);
        var regrowth = prices.Regrowth(save, island, uid) ?? 0;
        var ended = owed.Select(record => (Record: record, At: int.Parse(record.AsSpan(record.LastIndexOf(' ') + 1), CultureInfo.InvariantCulture)))
            .FirstOrDefault(end => paidAt is not { } last || (long)end.At - last >= regrowth - 1);
        if (ended.Record is null)
            return $"{what}, which ended again before it came back: its last pile was at {paidAt}, and it takes {regrowth} s";

        packet.Paid.Remove(ended.Record);
        Restamp(packet, DropPaid, island, uid, paidAt, ended.At);
        return null;
    }

    /// <summary>
    /// The time in the server's one record of the kind for the object, such as when its last end paid a pile or gave an item; null
    /// when it has none.
    /// </summary>
    private static int? LastStamp(Packet packet, string kind, int island, int uid)
    {
        var prefix = $"{kind} {island} {uid} ";
        return packet.Paid.FirstOrDefault(record => record.StartsWith(prefix, StringComparison.Ordinal)) is { } record
            ? int.Parse(record.AsSpan(prefix.Length), CultureInfo.InvariantCulture)
            : null;
    }

    /// <summary>Moves the server's one record of the kind for the object from the time it held, if any, to the new one.</summary>
    private static void Restamp(Packet packet, string kind, int island, int uid, int? before, int at)
    {
        if (before is { } held)
            packet.Paid.Remove($"{kind} {island} {uid} {held}");
        packet.Paid.Add($"{kind} {island} {uid} {at}");
    }
}
