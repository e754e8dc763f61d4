using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;

namespace Quillhaven.Kelpmoor.Server.Saves;

// Where a piece of furniture, a wallpaper or a piece of clothing that reaches a bag came from: each names its source, and the
// server takes it only as the content, the save and its records of the trades allow.
public sealed partial class PurposeChecks
{
    /// <summary>Why the piece that the change adds to a bag can't come from where it says; null when it can, or for an item that is no piece.</summary>
    private string? PieceRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { IntArgs: [_, _, var type, _, .. var data] })
            return null;
        if (!PieceSource.IsPiece(type))
        {
            return PieceSource.Of(transaction) switch
            {
                { Kind: PieceSource.Finished, Ids: [var island, var uid] } => FromTheStation(save, $"item {type}", type, island, uid, packet),
                { Kind: PieceSource.Opened, Ids: [var island, var uid] } => prices.IsLockedChest(island, uid)
                    ? DrawnFromTheChest($"item {string.Join(',', [type, .. data])}", [type, .. data], island, uid, packet)
                    : FoundInside(save, $"item {string.Join(',', [type, .. data])}", [type, .. data], island, uid, packet),
                { Kind: PieceSource.Gathered, Ids: [var island, var uid] } => Gathered(save, type, island, uid, packet),
                { Kind: PieceSource.Site, Ids: [var island, var uid] } => TakenBackFromTheSite(save, transaction, island, uid, packet),
                { Kind: PieceSource.Bought, Ids: [] } => Bought(type, packet),
                { Kind: PieceSource.Quest, Ids: [var island, var uid] } => JobFind(save, type, data, island, uid, packet),
                { Kind: PieceSource.Parcel, Ids: [var errand] } => Parcel(save, type, transaction.IntArgs[3], errand, packet),
                { Kind: PieceSource.Dropped, Ids: [var island, var refuid, var x, var y] } => PickedUpDrop(save, type, transaction.IntArgs[3], data, island, refuid, x, y, packet),
                { Kind: PieceSource.Lost, Ids: [var errand, var island, var uid] } => LostInTheChest(save, type, transaction.IntArgs[3], errand, island, uid, packet),
                { Kind: PieceSource.Artifact, Ids: [var island, var uid] } => LiftedOffThePlate(save, type, data, island, uid, packet),
                { Kind: PieceSource.Trade, Ids: [] } => packet.Trades?.Owes(transaction) == true ? null : $"item {type} from a trade, which no trade of the player's gives",
                { Kind: PieceSource.Stall, Ids: [var island, var uid] } => FromTheStall(save, type, island, uid, packet),
                { Kind: PieceSource.Boost, Ids: [var miniGame, var boost] } => BoostBought(type, data, miniGame, boost, packet),
                { Kind: PieceSource.Shop, Ids: [var asset] } => FromTheShop(save, $"item {string.Join(',', [type, .. data])}", [type, .. data], asset, packet),
                { Kind: PieceSource.Stored, Ids: [var refuid, var x, var y] } => Stored(save, $"item {string.Join(',', [type, .. data])}", [type, .. data], refuid, x, y, packet),
                { Kind: PieceSource.Returned, Ids: [var item] } => Returned($"item {string.Join(',', [type, .. data])}", [type, .. data], item, packet),
                var source => GivenItemRefusal(save, type, source, packet),
            };
        }

        int[] piece = [type, .. data];
        var what = $"a piece {string.Join(',', piece)}";
        return PieceSource.Of(transaction) switch
        {
            null => $"{what} that does not say where it came from",
            { Kind: PieceSource.Shop, Ids: [var asset] } => FromTheShop(save, what, piece, asset, packet),
            { Kind: PieceSource.Reward, Ids: [var dialogue] } => RewardedPiece(save, what, piece, dialogue, packet),
            { Kind: PieceSource.WrittenGift, Ids: [var island, var uid, var set, var step] } =>
                Gift(save, island, uid, set, step, packet, $"{what} from step {step} of set {set} of object {uid} on island {island}", Gives(piece)),
            { Kind: PieceSource.PassingGift, Ids: [var island, var uid, var set, var step] } gift =>
                Lines($"{what} from step {step} of set {set} of object {uid} on island {island}", prices.WrittenSets(save, island, uid), set, step, packet,
                    gift.Kind, gift.Ids, Gives(piece)),
            { Kind: PieceSource.VisitorGift, Ids: [var visitor, var set, var step] } gift =>
                Lines($"{what} from step {step} of set {set} of visitor {visitor}", prices.VisitorSets(visitor), set, step, packet, gift.Kind, gift.Ids, Gives(piece)),
            { Kind: PieceSource.Trade, Ids: [] } => packet.Trades?.Owes(transaction) == true ? null : $"{what} from a trade, which no trade of the player's gives",
            { Kind: PieceSource.Returned, Ids: [var item] } => Returned(what, piece, item, packet),
            { Kind: PieceSource.Stored, Ids: [var refuid, var x, var y] } => Stored(save, what, piece, refuid, x, y, packet),
            { Kind: PieceSource.TakenOff, Ids: [var member, var slot] } => TakenOff(save, what, piece, member, slot, packet),
            { Kind: PieceSource.Showroom, Ids: [var island, var uid] } => OffTheStand(save, what, piece, island, uid, packet),
            { Kind: PieceSource.Opened, Ids: [var island, var uid] } => prices.IsLockedChest(island, uid)
                ? DrawnFromTheChest(what, piece, island, uid, packet)
                : FoundInside(save, what, piece, island, uid, packet),
            { Kind: PieceSource.Remaker, Ids: [] } => RemakersPiece(what, piece, packet),
            { Kind: PieceSource.Achievement, Ids: [var achievement, var tier] } => AchievementItem(save, what, piece, achievement, tier, packet),
            var other => $"{what} from {other.Value.Kind} {string.Join(' ', other.Value.Ids)}, which the server does not know",
        };
    }

    /// <summary>A shop's piece: its price paid earlier in the packet, one piece for each payment, or free where a shop offers it and the content asks nothing.</summary>
    private string? FromTheShop(GameSaveData save, string what, int[] piece, int asset, Packet packet)
    {
        if (piece is not [_, var pieceAsset, ..] || pieceAsset != asset)
            return $"{what} from the shop's asset {asset}, which is another";
        if (UsePurchase(packet.DecorationsPaid, asset, packet) || prices.IsOnOffer(save, asset) && prices.DecorationPrices(asset) is [{ Amount: 0 }, ..])
            return null;
        return $"{what} from the shop, whose price the packet did not pay";
    }

    /// <summary>A dialogue's reward: one that the journal holds, not rewarded yet, whose written lines give this very piece.</summary>
    private string? RewardedPiece(GameSaveData save, string what, int[] piece, int id, Packet packet)
    {
        if (save.ActiveDialogueData?.ActiveDialogue.Find(dialogue => dialogue.id == id) is not { } dialogue)
            return $"{what} as the reward of dialogue {id}, which the journal does not hold";
        if (!Same(PriceBook.PieceGivenBy(dialogue), piece) || !prices.WrittenPieces(dialogue).Any(given => Same(given, piece)))
            return $"{what} as the reward of dialogue {id}, which does not give it";
        return dialogue.RewardGiven || !packet.Rewarded.Add(id)
            ? $"{what} as the reward of dialogue {id}, which has been rewarded already"
            : UndoneRefusal(save, dialogue, $"{what} as the reward of dialogue {id}", packet);
    }

    /// <summary>What a written step says of a piece it is said to give: null where it gives that very piece.</summary>
    private static Func<string, DialogueData, string?> Gives(int[] piece) =>
        (what, written) => Same(PriceBook.PieceGivenBy(written), piece) ? null : $"{what}, which does not give it";

    /// <summary>
    /// The very piece put back under its own id: one that the packet took out of a bag earlier, as a move between bags does, which
    /// is then no longer out for a stand to take; or one that left the bag in an earlier packet for a stand that then made no trade
    /// of it, as when the game lost its connection on the way, which the server's record of pieces taken out lately still holds
    /// out, and which no stand may then take. (A stand that took such a piece since took that record; a place on the island takes
    /// only a piece that the same packet took out.)
    /// </summary>
    private static string? Returned(string what, int[] piece, int item, Packet packet)
    {
        if (packet.TakenOut.TryGetValue(item, out var held) && Same(held, piece))
        {
            packet.TakenOut.Remove(item);
            packet.Trades?.TakeReleased(Trade.ItemText(piece));
            return null;
        }

        return !packet.TakenOut.ContainsKey(item) && packet.Trades?.TakeReleasedBefore(Trade.ItemText(piece)) == true
            ? null
            : $"{what} put back as item {item}, which neither the packet took out nor a stand lately";
    }

    /// <summary>A piece or a building taken up from the player's island: the cell held it, and the packet then leaves the cell without it.</summary>
    private string? Stored(GameSaveData save, string what, int[] piece, int refuid, int x, int y, Packet packet)
    {
        var where = $"{what} taken up from cell {x},{y} of subsection {refuid}";
        if (piece is not [PriceBook.TradedTypes.Furniture or PriceBook.TradedTypes.OutdoorFurniture or PriceBook.TradedTypes.Blueprint, var asset, ..]
            || prices.HomeCell(save, refuid, x, y) != asset)
            return $"{where}, which does not hold it";
        if (packet.StoredFrom.Exists(cell => cell.Refuid == refuid && cell.X == x && cell.Y == y))
            return $"{where}, which the packet took up already";

        packet.StoredFrom.Add((refuid, x, y, asset));
        return null;
    }

    /// <summary>A piece of clothing taken off a member: the member wears it in that slot, and the packet then changes the slot.</summary>
    private string? TakenOff(GameSaveData save, string what, int[] piece, int member, int slot, Packet packet)
    {
        var where = $"{what} taken off member {member}'s slot {slot}";
        var wearer = save.CrewData?.Find(held => held.id == member);
        var worn = wearer?.avatar_definition?.accessories?.FirstOrDefault(accessory => accessory.variation == slot)?.accessory;
        if (piece is not [PriceBook.TradedTypes.Clothing, var accessory, var category, ..] || worn != accessory
            || prices.SlotCategory(wearer!.avatar_definition!.race, slot) != category)
            return $"{where}, who does not wear it there";
        if (packet.TakenOffFrom.Exists(taken => taken.Member == member && taken.Slot == slot))
            return $"{where}, which the packet took off already";

        packet.TakenOffFrom.Add((member, slot, accessory));
        return null;
    }

    /// <summary>A piece found in an object of a level as it is opened: the level lays it there, and the object is opened once, in the same packet.</summary>
    private string? FoundInside(GameSaveData save, string what, int[] piece, int island, int uid, Packet packet)
    {
        var where = $"{what} from object {uid} on island {island}";
        if (!Same(prices.LevelGives(island, uid), piece))
            return $"{where}, which does not hold it";
        if (IsOpen(save, island, uid, packet.Now) || !packet.Prized.Add($"{PieceSource.Opened} {island} {uid}"))
            return $"{where}, which has been opened already";

        packet.Owed.Add(($"{where}, which the packet does not record opened", after => IsOpen(after, island, uid, packet.Now)));
        return null;
    }

    /// <summary>
    /// What a locked chest draws in place of a purse, one prize for each chest that a level lays which the packet opened, shut as
    /// the packet began: an everyday item of the rewards' drop set, or a piece of furniture, headgear or eyewear, listed within the
    /// draw's bounds.
    /// </summary>
    private string? DrawnFromTheChest(string what, int[] piece, int island, int uid, Packet packet)
    {
        var where = $"{what} drawn from locked chest {uid} on island {island}";
        if (!prices.ChestDraws(piece))
            return $"{where}, which its draw does not hold";
        if (!packet.Opened.Remove((island, uid)))
            return $"{where}, which the packet did not open, or which has paid already";
        return null;
    }

    /// <summary>
    /// The Remaker's prize of a piece or an everyday item: one of its pool prizes for the worth of the pieces taken out of the bag just
    /// before it, or for an everyday item one of the drop sets that its prizes for that worth name; a prize for each recycle.
    /// </summary>
    private string? RemakersPiece(string what, int[] piece, Packet packet)
    {
        var worth = packet.Recycled.Sum(item => prices.TradeValue([item.item_type, .. item.item_data ?? []]) ?? 0);
        var pooled = prices.ListedPrice(piece) is not null && prices.RemakerPoolsHold(piece[0])
            && prices.RemakerPools(worth).Any(pool => prices.TradeValue(piece) is { } value && value >= pool.Least && value <= pool.Most);
        var drawn = piece is [var type] && !PieceSource.IsPiece(type) && prices.RemakerSetsHold(worth, type);
        if (packet.Recycled.Count == 0 || !pooled && !drawn)
            return $"{what} as the Remaker's prize for {packet.Recycled.Count} pieces worth {worth}, which its pools do not hold";

        KeptByTheRemaker(packet);
        packet.Recycled.Clear();
        return null;
    }

    /// <summary>A piece taken back from a showroom's stand: one of the showroom's category that the packet took off its stand.</summary>
    private string? OffTheStand(GameSaveData save, string what, int[] piece, int island, int uid, Packet packet)
    {
        var where = $"{what} taken back from showroom {uid} on island {island}";
        if (piece is not [PriceBook.TradedTypes.Clothing, var accessory, var category, ..] || prices.ShowroomCategory(save, island, uid) != category)
            return $"{where}, which does not show that kind";
        return packet.OffTheStands.Remove((island, uid, accessory)) ? null : $"{where}, whose stand the packet did not empty";
    }

    /// <summary>
    /// A showroom's record of what its stands show changes: what it gains must be the bag's piece, taken out in the same packet
    /// (before or after the change), and what it loses may go back into the bag.
    /// </summary>
    private void NoteTheStands(GameSaveData save, int id, int island, int uid, int[] shown, Packet packet)
    {
        if (prices.ShowroomCategory(save, island, uid) is not { } category)
            return;

        var former = save.IslandModifications.Find(modification => modification.id == id && modification.modification_type == (int)ModificationType.GeneralData);
        List<int> before = [.. former?.data_array ?? []], after = [.. shown];
        foreach (var accessory in shown)
        {
            if (before.Remove(accessory))
                continue;
            var taken = packet.TakenOut.FirstOrDefault(held => held.Value is [PriceBook.TradedTypes.Clothing, var heldAccessory, var heldCategory, ..]
                && heldAccessory == accessory && heldCategory == category);
            if (taken.Value is null || !packet.TakenOut.Remove(taken.Key))
                packet.OnTheStands.Add((island, uid, accessory, category));
            else
                packet.Trades?.TakeReleased(Trade.ItemText(taken.Value));
        }

        packet.OffTheStands.AddRange(before.Select(accessory => (island, uid, accessory)));
    }

    /// <summary>Notes what a change does to the pieces: one taken out of a bag, a cell of the island or a member's slot changed.</summary>
    private void NotePieces(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        switch (transaction)
        {
            case { TransactionType: SaveTransactionType.RemoveInventoryItem, IntArgs: [var bag, var id, ..] }
                when save.InventoryData?.Find(collection => collection.id == bag)?.items?.Find(item => item.id == id) is { } item
                    && PieceSource.IsPiece(item.item_type):
                int[] piece = [item.item_type, .. item.item_data ?? []];
                var onTheStand = packet.OnTheStands.FindIndex(stand => piece is [PriceBook.TradedTypes.Clothing, var accessory, var category, ..]
                    && stand.Accessory == accessory && stand.Category == category);
                if (onTheStand >= 0)
                {
                    packet.OnTheStands.RemoveAt(onTheStand);
                    packet.Trades?.TakeReleased(Trade.ItemText(piece));
                }
                else if (!WornFromTheBag(piece, packet) && !PlacedFromTheBag(piece, packet))
                {
                    packet.TakenOut[id] = piece;
                }

                break;
            case { TransactionType: SaveTransactionType.RemoveInventoryItem, IntArgs: [var bag, var id, ..] }
                when save.InventoryData?.Find(collection => collection.id == bag)?.items?.Find(item => item.id == id) is { } item:
                int[] taken = [item.item_type, .. item.item_data ?? []];
                if (!PlacedFromTheBag(taken, packet))
                    packet.TakenOut[id] = taken;
                break;
            case
            {
                TransactionType: SaveTransactionType.AddModification or SaveTransactionType.ModifyModification,
                IntArgs: [var id, var island, var uid, (int)ModificationType.GeneralData, _, _, .. var shown]
            }:
                NoteTheStands(save, id, island, uid, shown, packet);
                break;
            case { TransactionType: SaveTransactionType.SetGridItemDiff, IntArgs: [var refuid, var x, var y, var asset, ..] }:
                NoteTheCell(TakenUp(save, refuid, x, y, asset, packet), asset, packet);
                break;
            case { TransactionType: SaveTransactionType.RemoveGridItemDiff, IntArgs: [var refuid, var x, var y, ..] }:
                NoteTheCell(TakenUp(save, refuid, x, y, prices.ShippedHomeCell(refuid, x, y), packet), prices.ShippedHomeCell(refuid, x, y), packet);
                break;
            case { TransactionType: SaveTransactionType.SetCharAccessory, IntArgs: [var member, var slot, var accessory, ..] }:
                packet.TakenOffFrom.RemoveAll(taken => taken.Member == member && taken.Slot == slot && taken.Accessory != accessory);
                break;
        }
    }

    /// <summary>
    /// What a cell that now takes another asset held before, as far as it may move to another cell: nothing, where the packet took
    /// its piece up into the bag, which then no longer waits for the cell to be emptied.
    /// </summary>
    private int TakenUp(GameSaveData save, int refuid, int x, int y, int asset, Packet packet)
    {
        var before = prices.HomeCell(save, refuid, x, y);
        var stored = packet.StoredFrom.RemoveAll(cell => cell.Refuid == refuid && cell.X == x && cell.Y == y && cell.Asset != asset) > 0;
        return stored ? 0 : before;
    }

    /// <summary>
    /// A cell of the island changes from one asset to another. What leaves a cell may be moved to another; what comes to a cell and
    /// was not moved there is placed from the bag, so the piece taken out for it (before or after) is not out for a stand to take.
    /// </summary>
    private static void NoteTheCell(int before, int after, Packet packet)
    {
        if (before == after)
            return;
        if (before != 0)
            packet.Lifted.Add(before);
        if (after == 0 || packet.Lifted.Remove(after))
            return;

        var taken = packet.TakenOut.FirstOrDefault(held => IsPlacedPiece(held.Value, out var asset) && asset == after);
        if (taken.Value is null)
        {
            packet.Placed.Add(after);
            return;
        }

        packet.TakenOut.Remove(taken.Key);
        packet.Trades?.TakeReleased(Trade.ItemText(taken.Value));
    }

    /// <summary>Whether the piece is one that is placed on the island, a building by its blueprint: the asset it places.</summary>
    private static bool IsPlacedPiece(int[] piece, out int asset)
    {
        (var placed, asset) = piece is [PriceBook.TradedTypes.Furniture or PriceBook.TradedTypes.OutdoorFurniture or PriceBook.TradedTypes.Blueprint, var id, ..] ? (true, id) : (false, 0);
        return placed;
    }

    /// <summary>A piece taken out of the bag for an asset that the packet placed on the island before it.</summary>
    private static bool PlacedFromTheBag(int[] piece, Packet packet)
    {
        if (!IsPlacedPiece(piece, out var asset) || !packet.Placed.Remove(asset))
            return false;

        packet.Trades?.TakeReleased(Trade.ItemText(piece));
        return true;
    }

    /// <summary>
    /// Why the packet places a piece or a building on the island that it did not take out of the bag, a building as its blueprint;
    /// null when each came out of it. The game takes the piece out of the bag in the same changes as it places it.
    /// </summary>
    private string? PlacedFromNowhere(Packet packet) => packet.Placed.Find(asset => prices.IsPieceAsset(asset) || prices.IsBuilding(asset)) is var asset && asset != 0
        ? $"asset {asset} placed on the island with no piece of it taken out of the bag"
        : null;

    /// <summary>Why the packet leaves a piece it took up, or took off, where it was; null when each has left its place.</summary>
    private static string? LeftInPlace(Packet packet) =>
        packet.StoredFrom is [var cell, ..] ? $"a piece taken up from cell {cell.X},{cell.Y} of subsection {cell.Refuid}, which the packet leaves there"
        : packet.TakenOffFrom is [var taken, ..] ? $"a piece of clothing taken off member {taken.Member}'s slot {taken.Slot}, which the packet leaves worn"
        : packet.OnTheStands is [var shown, ..] ? $"accessory {shown.Accessory} put on a stand of showroom {shown.Uid} on island {shown.Island}, whose piece the bag keeps"
        : null;

    private static bool Same(int[]? piece, int[] other) => piece is not null && piece.AsSpan().SequenceEqual(other);
}
