using Quillhaven.Kelpmoor.Game.Records.Content.Items;

namespace Quillhaven.Kelpmoor.Server.Saves;

// A trader stand on the player's island sells what the player brings. Its record of a sale (one for each slot) holds the price and
// the piece, and ends when the piece has sold: the record comes only with that very piece out of the bag in the same packet, at the
// piece's price, on a stand whose trader deals in that kind of piece, in one of the slots that its upgrades give it, made no
// sooner than the slot's last sale ended and no later than the server's clock, lasting from then at least the piece's selling
// time less the most that an island badge takes off; it ends early only with its skip paid in the same packet; and the takings come only as the record of an ended sale is taken away, once, at its price.
public sealed partial class PurposeChecks
{
    private const int FirstSaleRecord = (int)ModificationType.TraderSupplyStatus0, LastSaleRecord = (int)ModificationType.TraderSupplyStatus9;

    private static bool IsSaleRecord(int type) => type is >= FirstSaleRecord and <= LastSaleRecord;

    /// <summary>The server's record of when the last sale in a stand's slot ends or ended, which its next may not be made before.</summary>
    private static string SaleChain(int uid, int type) => FormattableString.Invariant($"sale_end {uid} {type - FirstSaleRecord} ");

    /// <summary>
    /// Why the change puts a sale on a stand that the packet does not take out of the bag, or at a price or an end the content
    /// does not give, or ends a sale early with its wait not paid for in the packet; null for any other change.
    /// </summary>
    private string? StandRecordRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { TransactionType: SaveTransactionType.AddModification or SaveTransactionType.ModifyModification, IntArgs: [var id, var island, var uid, var type, var created, var ends, .. var data] })
            return null;

        var held = transaction.TransactionType == SaveTransactionType.ModifyModification ? save.IslandModifications.Find(record => record.id == id) : null;
        if (held is { modification_type: var heldType } && IsSaleRecord(heldType) && (held.island_id, held.uid, heldType, held.time_created) == (island, uid, type, created)
            && (held.data_array ?? []).AsSpan().SequenceEqual(data))
        {
            // The very sale: it may end later, but sooner only by its skip.
            if (ends == held.time_expire)
                return null;
            if (ends > held.time_expire && held.time_expire != 0)
                return Chained(SaleChain(uid, type), ends, packet);
            return UseStandSkip(island, uid, type, packet)
                ? Chained(SaleChain(uid, type), Math.Max(ends, created), packet)
                : $"the sale at stand {uid} on island {island} in slot {type - FirstSaleRecord}, which runs until {held.time_expire}, ended at {ends} with its wait not paid for";
        }

        return IsSaleRecord(type) ? SupplyRefusal(save, island, uid, type, created, ends, data, packet) : null;
    }

    /// <summary>
    /// A fresh sale on a stand: in a slot that the stand has, of a piece of its trader's kind, at the piece's price, for its selling
    /// time from when it was made, and made no sooner than the slot's last sale ended, nor after the server's clock; the piece taken
    /// out of the bag before or after.
    /// </summary>
    private string? SupplyRefusal(GameSaveData save, int island, int uid, int type, int created, int ends, int[] data, Packet packet)
    {
        var what = $"a sale at stand {uid} on island {island} in slot {type - FirstSaleRecord}";
        if (island != PriceBook.HomeIsland)
            return $"{what}, where the player has no stands";
        if (prices.HomeObject(save, uid) is not { } stand || TraderStands.TagOfStand(stand.Asset) is not { } trade)
            return $"{what}, which is no trader's stand";
        if (type - FirstSaleRecord >= TraderStands.SlotsAt(stand.Level))
            return $"{what}, where the stand has {TraderStands.SlotsAt(stand.Level)} slots";
        if (data is not [var price, var itemType, ..] || prices.Item(itemType) is not { trade: true } item)
            return $"{what} of a piece {string.Join(',', data.Skip(1))}, which no trader sells";
        if (item.tags?.Contains(trade) != true)
            return $"{what} of a piece {string.Join(',', data.Skip(1))}, which that stand's trader does not deal in";

        int[] piece = data[1..];
        var pieceText = string.Join(',', piece);
        if (prices.TradeValue(piece) is not { } value || value != price)
            return $"{what} of a piece {pieceText} at {price}, which sells for {prices.TradeValue(piece)?.ToString() ?? "nothing"} in currency {(int)eCurrencyType.Coins}";

        var chain = SaleChain(uid, type);
        if (StampRefusal($"{what} of a piece {pieceText}", created, chain, packet) is { } backDated)
            return backDated;
        var least = prices.LeastSellingSeconds(item.sell_time);
        if (ends < (long)created + least)
            return $"{what} of a piece {pieceText} that ends at {ends}, sooner than the {least} s that it takes to sell from {created}";

        KeepTime(packet, chain, ends);

        var brought = packet.OutOfTheBag.FindIndex(taken => IsThePiece(taken, piece));
        if (brought < 0)
        {
            packet.SuppliedUnbrought.Add((island, uid, type, piece));
            return null;
        }

        Bring(packet.OutOfTheBag[brought], packet);
        packet.OutOfTheBag.RemoveAt(brought);
        return null;
    }

    /// <summary>
    /// A skip at the price of the time left on the stand's sale, as the server's clock or the game's, within its leeway, has it.
    /// The slot is the sale record's kind. A skip that the game kept while it could not reach the server is held to its own stamp,
    /// no earlier than the packet can have been made.
    /// </summary>
    private string? StandSkip(GameSaveData save, int island, int uid, int type, Price paid, int stamp, Packet packet)
    {
        var what = $"a skip of {Text(paid)} at stand {uid} on island {island} in slot {type - FirstSaleRecord}";
        const string Idle = "where nothing is selling";
        if (!IsSaleRecord(type) || SaleAt(save, island, uid, type) is not { } sale)
            return $"{what}, {Idle}";
        if (KeptSkipRefusal(what, sale.time_expire, paid, stamp, Idle, packet) is { } refused)
            return refused;

        packet.StandSkipsPaid.Add((island, uid, type, paid));
        return null;
    }

    /// <summary>
    /// Uses up a skip paid for the sale: its pearls leave the packet's spends, so that no refund hands them back once the sale has
    /// ended. False when none is paid for it, or a refund has taken its pearls back already.
    /// </summary>
    private static bool UseStandSkip(int island, int uid, int type, Packet packet)
    {
        var index = packet.StandSkipsPaid.FindIndex(skip => (skip.Island, skip.Uid, skip.Type) == (island, uid, type) && packet.Spent.Contains(skip.Paid));
        if (index < 0)
            return false;

        packet.Spent.Remove(packet.StandSkipsPaid[index].Paid);
        packet.StandSkipsPaid.RemoveAt(index);
        return true;
    }

    /// <summary>A stand's takings: those of a sale of the very piece that has ended, whose record the packet took away before, at its price.</summary>
    private static string? Takings(int[] piece, Price paid, Packet packet)
    {
        var what = $"takings of {Text(paid)} for a piece {string.Join(',', piece)}";
        var ended = packet.SalesTakenAway.FindIndex(sale => sale.Data is [_, .. var sold] && sold.AsSpan().SequenceEqual(piece));
        if (ended < 0)
            return $"{what}, with no stand's record of its sale taken away in the packet";

        var sale = packet.SalesTakenAway[ended];
        if (sale.Ends == 0 || sale.Ends > packet.Now)
            return $"{what}, whose sale at stand {sale.Uid} on island {sale.Island} runs until {(sale.Ends == 0 ? "ever" : sale.Ends.ToString(System.Globalization.CultureInfo.InvariantCulture))}";
        if (paid != new Price((int)eCurrencyType.Coins, sale.Data[0]))
            return $"{what}, whose sale at stand {sale.Uid} on island {sale.Island} was at {sale.Data[0]} in currency {(int)eCurrencyType.Coins}";

        packet.SalesTakenAway.RemoveAt(ended);
        return null;
    }

    /// <summary>Notes a sale's record taken away, whose takings may follow, and an item out of the bag, which a stand's fresh sale may take.</summary>
    private static void NoteStands(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        switch (transaction)
        {
            case { TransactionType: SaveTransactionType.RemoveModification, IntArgs: [var id, ..] }
                when save.IslandModifications.Find(record => record.id == id) is { modification_type: var type } sale && IsSaleRecord(type):
                packet.SalesTakenAway.Add((sale.island_id, sale.uid, sale.time_expire, sale.data_array ?? []));
                break;
            case { TransactionType: SaveTransactionType.RemoveInventoryItem, IntArgs: [var bag, var id, ..] }
                when save.InventoryData?.Find(collection => collection.id == bag)?.items?.Find(item => item.id == id) is { } item:
                var supplied = packet.SuppliedUnbrought.FindIndex(sale => IsThePiece(item, sale.Piece));
                if (supplied < 0)
                {
                    packet.OutOfTheBag.Add(item);
                    break;
                }

                packet.SuppliedUnbrought.RemoveAt(supplied);
                Bring(item, packet);
                break;
        }
    }

    /// <summary>The item out of the bag goes onto a stand: it is no longer out for a swap stand, nor to go back into the bag.</summary>
    private static void Bring(InventoryItem item, Packet packet)
    {
        int[] piece = [item.item_type, .. item.item_data ?? []];
        if (packet.TakenOut.TryGetValue(item.id, out var held) && held.AsSpan().SequenceEqual(piece))
            packet.TakenOut.Remove(item.id);
        packet.Trades?.TakeReleased(Trade.ItemText(piece));
    }

    /// <summary>Whether the item is the piece, and one the player may sell, not a mission's.</summary>
    private static bool IsThePiece(InventoryItem item, int[] piece) =>
        (item.flags & (int)InventoryItemFlag.OwnedItem) == 0 && piece is [var type, .. var data] && item.item_type == type && (item.item_data ?? []).AsSpan().SequenceEqual(data);

    /// <summary>Why the packet leaves a sale on a stand whose piece it did not take out of the bag; null when it took each.</summary>
    private static string? SuppliedFromNowhere(Packet packet) => packet.SuppliedUnbrought is [var sale, ..]
        ? $"a sale at stand {sale.Uid} on island {sale.Island} in slot {sale.Type - FirstSaleRecord} of a piece {string.Join(',', sale.Piece)}, which the packet does not take out of the bag"
        : null;

    private static ObjectModification? SaleAt(GameSaveData save, int island, int uid, int type) =>
        save.IslandModifications.Find(record => record.island_id == island && record.uid == uid && record.modification_type == type);
}
