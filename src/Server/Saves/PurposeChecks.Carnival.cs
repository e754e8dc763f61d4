using Quillhaven.Kelpmoor.Game.Records.Content.Shops;

namespace Quillhaven.Kelpmoor.Server.Saves;

// A carnival game's wait ended early: pearls at the skip's price for the time that the stall's game has left, and a fresh game at
// a stall whose game still runs only with that paid in the same packet.
public sealed partial class PurposeChecks
{
    /// <summary>A skip at the price of the time left on the stall's game, as the server's clock or the game's, within its leeway, has it.</summary>
    private string? CarnivalSkip(GameSaveData save, int island, int uid, Price paid, Packet packet)
    {
        var what = $"a skip of {Text(paid)} at the carnival stall {uid} on island {island}";
        if (!prices.IsCarnivalStall(island, uid))
            return $"{what}, where no level lays a stall";
        if (GameAt(save, island, uid) is not { } game || game.time_expire <= clock.UtcSeconds - ClockLeeway)
            return $"{what}, which has no game waiting";

        var left = game.time_expire - clock.UtcSeconds;
        var (least, most) = (ShopPrices.TimeSkipCost(Math.Max(left - ClockLeeway, 0)), ShopPrices.TimeSkipCost(left + ClockLeeway));
        if (paid.Currency != (int)eCurrencyType.Pearls || paid.Amount < least || paid.Amount > most)
            return $"{what}, whose {left} s left cost {(least == most ? $"{least}" : $"{least} to {most}")} in currency {(int)eCurrencyType.Pearls}";

        packet.SkipsPaid.Add((island, uid));
        return null;
    }

    /// <summary>
    /// Why the change ends or replaces a carnival game that still runs without its wait paid for in the packet; null for any other
    /// change. A game keeps its end from its first look, so a record that moves it, or takes it away, begins a fresh game.
    /// </summary>
    private string? FreshGameRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        const int GameRecord = (int)ModificationType.GeneralData;
        var replaced = transaction switch
        {
            { TransactionType: SaveTransactionType.RemoveModification, IntArgs: [var id, ..] } => save.IslandModifications.Find(held => held.id == id),
            { TransactionType: SaveTransactionType.AddModification or SaveTransactionType.ModifyModification, IntArgs: [_, var island, var uid, GameRecord, _, var ends, ..] } =>
                save.IslandModifications.Find(held => held.island_id == island && held.uid == uid && held.modification_type == GameRecord && held.time_expire != ends),
            _ => null,
        };
        if (replaced is not { modification_type: GameRecord } game || game.time_expire <= packet.Now || !prices.IsCarnivalStall(game.island_id, game.uid))
            return null;

        return packet.SkipsPaid.Remove((game.island_id, game.uid))
            ? null
            : $"a fresh game at the carnival stall {game.uid} on island {game.island_id}, whose game runs until {game.time_expire}, with its wait not paid for";
    }

    private static ObjectModification? GameAt(GameSaveData save, int island, int uid) => save.IslandModifications.Find(held =>
        held.island_id == island && held.uid == uid && held.modification_type == (int)ModificationType.GeneralData);
}
