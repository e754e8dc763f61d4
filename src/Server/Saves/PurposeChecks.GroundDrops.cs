using System.Globalization;
using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;

namespace Quillhaven.Kelpmoor.Server.Saves;

// Items dropped on an island. An object that ends drops one thing, a pile of coins or an item: what its table, its level or its
// monster has it drop, or the lost item of an errand that hides it there, the errand's own; a receiver drops what it made once its
// wait has ended. The save keeps the item lying where it fell, across stays, until it is picked up, which takes that record away.
// The game may save a drop a moment before the end that drops it, even a packet before: until an end that drops it comes, the
// server keeps the drop waiting, and it can't be picked up.
public sealed partial class PurposeChecks
{
    /// <summary>The uid of the save's records of what lies dropped on an island, which no level lays.</summary>
    private const int DroppedUid = -1;

    /// <summary>
    /// The kind of the server's record of an item recorded dropped that no end has dropped yet: the island, the record's id, the item
    /// and its flags.
    /// </summary>
    private const string DropWaiting = "drop_waiting";

    /// <summary>What the checks keep of the drops in one packet.</summary>
    public sealed class Drops
    {
        /// <summary>The records of items lying dropped that the packet took away, whose item has not reached the bag yet.</summary>
        public List<ObjectModification> Lifted { get; } = [];
    }

    /// <summary>
    /// Why an item recorded dropped on an island can't have been: on an island where the boat is not, or naming no item. Null for any
    /// other change, and for an item that a fresh end in this stay drops there, or that a receiver there made; any other waits for
    /// an end that drops it.
    /// </summary>
    private string? DropRecordRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { TransactionType: SaveTransactionType.AddModification or SaveTransactionType.ModifyModification, IntArgs: [var id, var island, DroppedUid, (int)ModificationType.ObjectAdded, _, _, .. var data] })
            return null;
        if (data is not [_, _, _, var type, var flags, ..])
            return $"a drop recorded on island {island} that names no item";

        var what = $"item {type} dropped on island {island}";
        if (island != save.IslandId)
            return $"{what}, where the boat is at island {save.IslandId}";

        // A record rewritten as it was is no fresh drop.
        if (save.IslandModifications.Find(record => record.id == id) is { uid: DroppedUid, modification_type: (int)ModificationType.ObjectAdded } held
            && held.island_id == island && (held.data_array ?? []).AsSpan().SequenceEqual(data))
        {
            return null;
        }

        if (!TakeAnEndThatDrops(save, island, type, flags, packet)
            && !(flags == 0 && TakeEndedWait(save, island, null, type, $"{what} by a receiver whose wait the packet keeps running", packet)))
        {
            packet.Paid.Add(FormattableString.Invariant($"{DropWaiting} {island} {id} {type} {flags}"));
        }

        return null;
    }

    /// <summary>Takes an end of an object on the island in this stay that has dropped nothing yet and may drop the item: false where there is none.</summary>
    private bool TakeAnEndThatDrops(GameSaveData save, int island, int type, int flags, Packet packet)
    {
        var prefix = $"{DropOwed} {island} ";
        var end = packet.Paid.FirstOrDefault(record => record.StartsWith(prefix, StringComparison.Ordinal)
            && int.TryParse(record.AsSpan(prefix.Length, record.IndexOf(' ', prefix.Length) - prefix.Length), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var uid) && MayDrop(save, island, uid, type, flags));
        return end is not null && packet.Paid.Remove(end);
    }

    /// <summary>
    /// Whether the object may drop the item as it ends: an errand's own lost item only where an errand in the journal that lost it
    /// hides it there, anything else as its table, its level or its monster has it.
    /// </summary>
    private bool MayDrop(GameSaveData save, int island, int uid, int type, int flags) => (flags & (int)InventoryItemFlag.OwnedItem) != 0
        ? save.ActiveDialogueData?.ActiveDialogue.Exists(errand => HidesLost(errand, type, island, uid)) == true
        : flags == 0 && prices.DropsItem(save, island, uid, type);

    /// <summary>Whether the errand, not rewarded yet, lost the item as the content's errand that opens so does, and hides it in the object, not found there yet.</summary>
    private bool HidesLost(DialogueData errand, int type, int island, int uid) =>
        errand is { DialogueRequirement: (int)DialogueRequirementType.ReqFindLostItem, RewardGiven: false, DialogueRequirementData: [_, var lost, ..] } && lost == type
        && errand.TargetObjects.Exists(target => target.IslandId == island && target.uid == uid && !target.completed) && prices.Lost(errand, type);

    /// <summary>A fresh end of an object on the island drops what waits to be dropped there, where the object may drop it.</summary>
    private void DropWaitingFor(GameSaveData save, int island, int uid, string owed, Packet packet)
    {
        var waiting = packet.Paid.FirstOrDefault(record => WaitingDrop(record) is { } drop && drop.Island == island && MayDrop(save, island, uid, drop.Type, drop.Flags));
        if (waiting is not null && packet.Paid.Remove(waiting))
            packet.Paid.Remove(owed);
    }

    /// <summary>The drop that a record of the server's says waits for an end; null for a record of another kind.</summary>
    private static (int Island, int Id, int Type, int Flags)? WaitingDrop(string record)
    {
        static bool Read(string text, out int value) => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
        return record.Split(' ') is [DropWaiting, var island, var id, var type, var flags]
            && Read(island, out var islandId) && Read(id, out var recordId) && Read(type, out var item) && Read(flags, out var itemFlags)
                ? (islandId, recordId, item, itemFlags)
                : null;
    }

    /// <summary>Forgets the drops waiting for an end whose record the save no longer holds.</summary>
    private static void ForgetDropsGone(GameSaveData save, Packet packet) =>
        packet.Paid.RemoveWhere(record => WaitingDrop(record) is { } drop && !save.IslandModifications.Exists(lying => lying.id == drop.Id));

    /// <summary>Whether the server keeps the drop with the record's id waiting for an end that drops it.</summary>
    private static bool IsWaiting(int id, Packet packet) => packet.Paid.Any(record => WaitingDrop(record)?.Id == id);

    /// <summary>
    /// An item picked up from where it lay dropped on the island where the boat is: the save's record of that very item in that cell,
    /// which the packet takes away, once.
    /// </summary>
    private string? PickedUpDrop(GameSaveData save, int type, int flags, int[] data, int island, int refuid, int x, int y, Packet packet)
    {
        var what = $"item {type} picked up from cell {x},{y} of subsection {refuid} on island {island}";
        if (island != save.IslandId)
            return $"{what}, where the boat is at island {save.IslandId}";

        bool Lies(ObjectModification record) => record is { uid: DroppedUid, modification_type: (int)ModificationType.ObjectAdded }
            && record.island_id == island && record.data_array is [var subsection, var cellX, var cellY, var dropped, var droppedFlags, .. var droppedData]
            && (subsection, cellX, cellY, dropped, droppedFlags) == (refuid, x, y, type, flags) && droppedData.AsSpan().SequenceEqual(data);

        var lifted = packet.Dropping.Lifted.FindIndex(Lies);
        if (lifted >= 0)
        {
            var taken = packet.Dropping.Lifted[lifted];
            packet.Dropping.Lifted.RemoveAt(lifted);
            return IsWaiting(taken.id, packet) ? $"{what}, which nothing that ended in this stay has dropped" : null;
        }

        var lying = save.IslandModifications.Find(record => Lies(record) && (record.time_expire == 0 || record.time_expire >= packet.Earliest)
            && !packet.Prized.Contains($"{PieceSource.Dropped} {record.id}"));
        if (lying is null)
            return $"{what}, where no such item lies dropped";
        if (IsWaiting(lying.id, packet))
            return $"{what}, which nothing that ended in this stay has dropped";

        packet.Prized.Add($"{PieceSource.Dropped} {lying.id}");
        packet.Owed.Add(($"{what}, which the packet leaves lying there", after => !after.IslandModifications.Exists(record => record.id == lying.id)));
        return null;
    }

    /// <summary>
    /// An errand's lost item found in the locked chest that it hides it in, the errand's own, as the packet opens the chest, which then
    /// pays nothing else; the packet records the errand's target there found.
    /// </summary>
    private string? LostInTheChest(GameSaveData save, int type, int flags, int id, int island, int uid, Packet packet)
    {
        var what = $"item {type} lost for errand {id} in chest {uid} on island {island}";
        if (save.ActiveDialogueData?.ActiveDialogue.Find(dialogue => dialogue.id == id) is not { } errand)
            return $"{what}, which the journal does not hold";
        if (!HidesLost(errand, type, island, uid))
            return $"{what}, where the errand hides no such item";
        if ((flags & (int)InventoryItemFlag.OwnedItem) == 0)
            return $"{what}, which is not the errand's own";
        if (!prices.IsLockedChest(island, uid) || !packet.Opened.Remove((island, uid)))
            return $"{what}, which the packet did not open, or which has paid already";

        packet.Owed.Add(($"{what}, whose finding the packet does not record", after =>
            after.ActiveDialogueData?.ActiveDialogue.Find(dialogue => dialogue.id == id)?.TargetObjects.Exists(target => target.IslandId == island && target.uid == uid && !target.completed) != true));
        return null;
    }

    /// <summary>Notes a record of an item lying dropped that the packet takes away, whose item may then reach the bag.</summary>
    private static void NoteLifting(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is { TransactionType: SaveTransactionType.RemoveModification, IntArgs: [var id, ..] }
            && save.IslandModifications.Find(record => record.id == id) is { uid: DroppedUid, modification_type: (int)ModificationType.ObjectAdded } lying)
        {
            packet.Dropping.Lifted.Add(lying);
        }
    }
}
