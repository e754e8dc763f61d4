using System.Globalization;

namespace Quillhaven.Kelpmoor.Server.Saves;

// A fish caught, a block's ore, a bed's crop: each names the object it came from, which the level of the island where the boat is
// lays and which gives that item. The object's end goes into the save before the item, in that stay on the island, and gives one
// item; an object gives again only from an end at least its time after the last end that gave, which the server keeps.
public sealed partial class PurposeChecks
{
    /// <summary>The kind of the server's record that an object was used up and has not given its item yet: the island, the uid, then the record's id and making.</summary>
    private const string GatherOwed = "gathered";

    /// <summary>The kind of the server's record of when an object's end last gave an item: the island, the uid, then the end's time.</summary>
    private const string GatherPaid = "gathered_paid";

    /// <summary>Notes a fresh end of an object that gives an item, on the island where the boat is, which owes that item until the stay ends.</summary>
    private void NoteGathering(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { TransactionType: SaveTransactionType.AddModification or SaveTransactionType.ModifyModification, IntArgs: [var id, var island, var uid, var type, var created, _, .. var data] }
            || island != save.IslandId || prices.GatherSourceAt(save, island, uid) is not { } source || type != (int)source.EndRecord)
            return;

        // A block's level of stone is its end only once it is used up.
        if (source.EndRecord == ModificationType.ResourceLevel && data is not [<= 0, ..])
            return;

        // A record rewritten as it was made is no fresh end.
        var held = save.IslandModifications.Find(record => record.id == id);
        if (held is not null && (held.island_id, held.uid, held.modification_type, held.time_created) == (island, uid, type, created))
            return;
        packet.Paid.Add(string.Join(' ', GatherOwed, island, uid, id, created));
    }

    /// <summary>
    /// Why an item can't have been caught, mined or picked from the object named; null when the object lays where the boat is,
    /// gives it, and was used up in this stay by an end that has not given yet, its time after the last that gave.
    /// </summary>
    private string? Gathered(GameSaveData save, int type, int island, int uid, Packet packet)
    {
        var what = $"item {type} from object {uid} on island {island}";
        if (prices.GatherSourceAt(save, island, uid) is not { } source)
            return $"{what}, which no level lays as a thing to catch, mine or pick there";
        if (island != save.IslandId)
            return $"{what}, where the boat is at island {save.IslandId}";
        if (!prices.Gives(save, island, uid, type))
            return $"{what}, which does not give it";
        if (UndrawnRefusal(save, source, type, island, uid, what, packet) is { } undrawn)
            return undrawn;

        var prefix = $"{GatherOwed} {island} {uid} ";
        var owed = packet.Paid.Where(record => record.StartsWith(prefix, StringComparison.Ordinal))
            .Select(record => (Record: record, At: int.Parse(record.AsSpan(record.LastIndexOf(' ') + 1), CultureInfo.InvariantCulture)))
            .ToList();
        if (owed.Count == 0)
            return $"{what}, which has not been used up in this stay since it last gave";
        if (owed.TrueForAll(end => end.At > packet.Now))
            return $"{what}, used up at {owed[0].At}, after the server's clock";

        // The first end late enough after the last that gave; a crop bed grows back by the local hour, which the zone may blur.
        var givenAt = LastStamp(packet, GatherPaid, island, uid);
        var wait = givenAt is { } last ? prices.GatherRegrowth(source, last, packet.ZoneOffset) - (source.Regrowth is null ? ClockLeeway : 1) : 0;
        var ended = owed.FirstOrDefault(end => end.At <= packet.Now && (givenAt is not { } last || (long)end.At - last >= wait));
        if (ended.Record is null)
            return $"{what}, which was used up again before it came back: it last gave at {givenAt}, and it takes {wait} s";

        packet.Paid.Remove(ended.Record);
        Restamp(packet, GatherPaid, island, uid, givenAt, ended.At);
        return null;
    }
}
