using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;

namespace Quillhaven.Kelpmoor.Server.Saves;

// A receiver's wait: it begins only at a receiver that a level lays, or that the player placed at home, on the island where the boat
// is, as the receiver is fed what it takes, out of the bag or bought for pearls in the same packet; it waits for what the receiver
// makes, for at least the receiver's time from its own start, which is no sooner than its last wait there ended and no later than the
// server's clock. It ends early only with the skip of the time it had left paid in the packet.
public sealed partial class PurposeChecks
{
    /// <summary>The server's record of when a receiver's last wait ends or ended, which its next may not start before.</summary>
    private static string WaitChain(int island, int uid) => FormattableString.Invariant($"receiver_end {island} {uid} ");

    /// <summary>Why a record of a receiver's wait can't be written; null when it can, or for another change.</summary>
    private string? WaitRecordRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not
            {
                TransactionType: SaveTransactionType.AddModification or SaveTransactionType.ModifyModification,
                IntArgs: [var id, var island, var uid, (int)ModificationType.Spawning, var created, var expire, .. var data],
            })
            return null;

        var chain = WaitChain(island, uid);
        var what = $"a wait for item {(data is [var made, ..] ? made : 0)} at receiver {uid} on island {island}";
        var held = save.IslandModifications.Find(record => record.id == id);
        if (held is { modification_type: (int)ModificationType.Spawning } && (held.island_id, held.uid) == (island, uid) && (held.data_array ?? []).AsSpan().SequenceEqual(data))
        {
            if (expire == held.time_expire)
                return null;
            if (expire < held.time_expire)
                return SkippedCraftRefusal(what, held.time_expire, Math.Max(expire, packet.Earliest), packet) ?? Chained(chain, Math.Max(expire, held.time_created), packet);
        }

        return FreshWaitRefusal(save, island, uid, created, expire, data, packet);
    }

    /// <summary>A wait begins: at a receiver where the boat is, for what it makes, for its time from its start, as it is fed.</summary>
    private string? FreshWaitRefusal(GameSaveData save, int island, int uid, int created, int expire, int[] data, Packet packet)
    {
        if (data is not [var item, var seconds, ..])
            return $"a wait at receiver {uid} on island {island} that names no item and time";

        var what = $"a wait for item {item} at receiver {uid} on island {island}";
        if (prices.ReceiverAt(save, island, uid) is not { } receiver)
            return $"{what}, where no level lays a receiver";
        if (island != save.IslandId)
            return $"{what}, where the boat is at island {save.IslandId}";
        if (!prices.Makes(receiver, item))
            return $"{what}, which it does not make";
        if (prices.LeastReceiverWait(receiver) is var least && seconds < least)
            return $"{what} of {seconds} s, where it takes at least {least} s";
        if (StampRefusal(what, created, WaitChain(island, uid), packet) is { } backDated)
            return backDated;
        if (expire < (long)created + seconds)
            return $"{what} that ends at {expire}, before its {seconds} s have run from {created}";
        if (!Feed(save, receiver, packet))
            return $"{what}, whose item {receiver.Fed} the packet neither took out of the bag nor paid for";

        return Chained(WaitChain(island, uid), expire, packet);
    }

    /// <summary>
    /// Takes what the receiver is fed from what the packet took out of the bag: its own item, or the one that a delivery in the journal
    /// asks for, which the game has it take in its place; or else takes the pearls paid in the packet for its own at its price. False,
    /// taking nothing, when neither is there.
    /// </summary>
    private bool Feed(GameSaveData save, ReceiverRules.Receiver receiver, Packet packet)
    {
        const int DeliveredItem = 3;
        var delivered = save.ActiveDialogueData?.ActiveDialogue
            .Where(dialogue => dialogue.DialogueRequirement == (int)DialogueRequirementType.ReqDeliverItem && dialogue.DialogueRequirementData?.Count > DeliveredItem)
            .Select(dialogue => dialogue.DialogueRequirementData![DeliveredItem]) ?? [];
        if (packet.OutOfTheBag.Find(item => item.item_type == receiver.Fed || delivered.Contains(item.item_type)) is { } fed)
        {
            packet.OutOfTheBag.Remove(fed);
            Bring(fed, packet);
            return true;
        }

        return packet.Spent.Remove(new Price((int)eCurrencyType.Pearls, prices.MissingIngredientsPrice([receiver.Fed])));
    }
}
