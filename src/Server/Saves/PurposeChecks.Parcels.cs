namespace Quillhaven.Kelpmoor.Server.Saves;

// The parcels of an errand to deliver or to smuggle: handed out as it is taken on, the errand's own, one for each place it goes to
// (a smuggling run has one), and only the item that the content's errand that opens so hands out.
public sealed partial class PurposeChecks
{
    /// <summary>
    /// Why an item can't be a parcel of the errand named; null when the journal holds the errand, taken on in this packet, that hands
    /// out that item as its own, and no more of them than it hands out.
    /// </summary>
    private string? Parcel(GameSaveData save, int type, int flags, int id, Packet packet)
    {
        var what = $"item {type} handed out for errand {id}";
        if (save.ActiveDialogueData?.ActiveDialogue.Find(dialogue => dialogue.id == id) is not { } errand)
            return $"{what}, which the journal does not hold";
        if (PriceBook.ParcelsOf(errand) is not { Count: > 0 } parcels)
            return $"{what}, which hands out no parcels";
        var (parcel, count) = parcels;
        if (parcel != type || !prices.HandsOut(errand, type))
            return $"{what}, which hands out item {parcel}{(parcel == type ? " where no errand of the content that opens so does" : "")}";
        if ((flags & (int)InventoryItemFlag.OwnedItem) == 0)
            return $"{what}, which is not the errand's own";
        if (!packet.TakenOn.Contains(id) || errand.RewardGiven)
            return $"{what}, which the packet did not take on";

        for (var given = 0; given < count; given++)
        {
            if (packet.Prized.Add($"{PieceSource.Parcel} {id} {given}"))
                return null;
        }

        return $"{what}, after the {count} it hands out";
    }

    /// <summary>Notes an errand taken on that was not as the packet began: accepted in the journal, or written into it accepted.</summary>
    private static void NoteTakingOn(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        var id = transaction switch
        {
            { TransactionType: SaveTransactionType.SetAccepted, IntArgs: [var accepted, ..] } => accepted,
            { TransactionType: SaveTransactionType.AddDialogue, DialogueDataArg: { Accepted: true } copy } => copy.id,
            _ => (int?)null,
        };
        if (id is { } errand && save.ActiveDialogueData?.ActiveDialogue.Find(dialogue => dialogue.id == errand) is not { Accepted: true })
            packet.TakenOn.Add(errand);
    }
}
