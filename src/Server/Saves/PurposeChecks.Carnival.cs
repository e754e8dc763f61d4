using Quillhaven.Kelpmoor.Game.Records.Content.Shops;

namespace Quillhaven.Kelpmoor.Server.Saves;

// A carnival game's wait ended early: pearls at the skip's price for the time that the stall's game has left, and a fresh game at
// a stall whose game still runs, or that ends sooner than the wait after the last, only with that paid in the same packet.
public sealed partial class PurposeChecks
{
    /// <summary>Seconds by which a fresh game's end may fall short of the last one's and the wait: each look saves the end again as the seconds left.</summary>
    private const int FreshGameShortfall = 5;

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
    /// Why the change ends a carnival game that still runs, or begins a fresh one, without its wait paid for in the packet; null for
    /// any other change. A game keeps its end from its first look, so a record that moves it begins a fresh game; and an honest game
    /// begins the next only once the last has ended, so that its end is at least the wait past the last one's.
    /// </summary>
    private string? FreshGameRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        const int GameRecord = (int)ModificationType.GeneralData;
        switch (transaction)
        {
            case { TransactionType: SaveTransactionType.RemoveModification, IntArgs: [var id, ..] }:
                return save.IslandModifications.Find(held => held.id == id) is { modification_type: GameRecord } game && IsRunning(game, packet)
                    && prices.IsCarnivalStall(game.island_id, game.uid) && !packet.SkipsPaid.Contains((game.island_id, game.uid))
                        ? Unpaid(game)
                        : null;
            case { TransactionType: SaveTransactionType.AddModification or SaveTransactionType.ModifyModification, IntArgs: [_, var island, var uid, GameRecord, _, var ends, ..] }
                when prices.IsCarnivalStall(island, uid) && GameAt(save, island, uid)?.time_expire != ends:
                return FreshGame(save, island, uid, ends, packet);
            default:
                return null;
        }
    }

    /// <summary>A fresh game at the stall: with its wait paid, or after the stall's last game, as the save or the server's record has it, and the wait.</summary>
    private string? FreshGame(GameSaveData save, int island, int uid, int ends, Packet packet)
    {
        if (packet.SkipsPaid.Remove((island, uid)))
            return null;
        if (GameAt(save, island, uid) is { } running && IsRunning(running, packet))
            return Unpaid(running);
        if (LastGameEnd(save, island, uid, packet) is not { } last || ends >= last + prices.CarnivalGameSeconds - FreshGameShortfall)
            return null;

        return $"a fresh game at the carnival stall {uid} on island {island}, ending at {ends}, where its last game ended at {last} and the next begins only after a wait of {prices.CarnivalGameSeconds} s";
    }

    /// <summary>The latest end of the stall's games that the save holds or that the server's record holds paid.</summary>
    private static int? LastGameEnd(GameSaveData save, int island, int uid, Packet packet)
    {
        var last = GameAt(save, island, uid)?.time_expire;
        foreach (var prize in packet.Paid)
        {
            if (CarnivalRecordOf(prize) is { } paid && paid.Island == island && paid.Uid == uid && paid.Ends > (last ?? int.MinValue))
                last = paid.Ends;
        }

        return last;
    }

    /// <summary>Whether the game ends after the server's clock, with the game clock's leeway.</summary>
    private static bool IsRunning(ObjectModification game, Packet packet) => game.time_expire > packet.Now;

    private static string Unpaid(ObjectModification game) =>
        $"a fresh game at the carnival stall {game.uid} on island {game.island_id}, whose game runs until {game.time_expire}, with its wait not paid for";

    private static ObjectModification? GameAt(GameSaveData save, int island, int uid) => save.IslandModifications.Find(held =>
        held.island_id == island && held.uid == uid && held.modification_type == (int)ModificationType.GeneralData);
}
