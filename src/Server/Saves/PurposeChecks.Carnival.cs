namespace Quillhaven.Kelpmoor.Server.Saves;

// A carnival game's wait ended early: pearls at the skip's price for the time that the stall's game has left, and a fresh game at
// a stall whose game still runs, or that ends sooner than the wait after the last, only with that paid in the same packet. A fresh
// game begins at its first look, no earlier than the packet can have been made nor later than the server's clock, and lasts the
// wait from there, as the game makes it: so it always ends after the server's clock, and a prize pays for it no sooner than that.
public sealed partial class PurposeChecks
{
    /// <summary>Seconds by which a fresh game's end may fall short of the last one's and the wait: each look saves the end again as the seconds left.</summary>
    private const int FreshGameShortfall = 5;

    /// <summary>The kind of the server's record that a stall's game ended, paid or not, kept while it still bounds the next.</summary>
    private const string CarnivalGameOver = "carnival_game_over";

    /// <summary>
    /// A skip at the price of the time left on the stall's game, as the server's clock or the game's, within its leeway, has it; or,
    /// kept while the game could not reach the server, as it was at the skip's own stamp.
    /// </summary>
    private string? CarnivalSkip(GameSaveData save, int island, int uid, Price paid, int stamp, Packet packet)
    {
        const string Idle = "which has no game waiting";
        var what = $"a skip of {Text(paid)} at the carnival stall {uid} on island {island}";
        if (!prices.IsCarnivalStall(island, uid))
            return $"{what}, where no level lays a stall";
        if (GameAt(save, island, uid) is not { } game)
            return $"{what}, {Idle}";
        if (KeptSkipRefusal(what, game.time_expire, paid, stamp, Idle, packet) is { } refused)
            return refused;

        packet.SkipsPaid.Add(((island, uid), paid));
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
                    && prices.IsCarnivalStall(game.island_id, game.uid) && !HoldsPurchase(packet.SkipsPaid, (game.island_id, game.uid), packet)
                        ? Unpaid(game)
                        : null;
            case { TransactionType: SaveTransactionType.AddModification or SaveTransactionType.ModifyModification, IntArgs: [_, var island, var uid, GameRecord, var begun, var ends, ..] }
                when prices.IsCarnivalStall(island, uid) && GameAt(save, island, uid)?.time_expire != ends:
                return FreshGame(save, island, uid, begun, ends, packet);
            default:
                return null;
        }
    }

    /// <summary>
    /// A fresh game at the stall: begun in the packet's time and lasting the wait; and with its wait paid, or after the stall's last
    /// game, as the save or the server's record has it, and the wait.
    /// </summary>
    private string? FreshGame(GameSaveData save, int island, int uid, int begun, int ends, Packet packet)
    {
        var what = $"a fresh game at the carnival stall {uid} on island {island}";
        if (begun < packet.Earliest || begun > packet.Now)
            return $"{what} begun at {begun}, where one may begin from {packet.Earliest} until {packet.Now}";
        if (ends > (long)begun + prices.CarnivalGameSeconds || ends < (long)begun + prices.CarnivalGameSeconds - FreshGameShortfall)
            return $"{what} begun at {begun} and ending at {ends}, where a game lasts {prices.CarnivalGameSeconds} s from its first look";
        if (UsePurchase(packet.SkipsPaid, (island, uid), packet))
            return null;
        if (GameAt(save, island, uid) is { } running && IsRunning(running, packet))
            return Unpaid(running);
        if (LastGameEnd(save, island, uid, packet) is not { } last || ends >= last + prices.CarnivalGameSeconds - FreshGameShortfall)
            return null;

        return $"{what}, ending at {ends}, where its last game ended at {last} and the next begins only after a wait of {prices.CarnivalGameSeconds} s";
    }

    /// <summary>The latest end of the stall's games that the save holds or that the server's records hold paid or over.</summary>
    private static int? LastGameEnd(GameSaveData save, int island, int uid, Packet packet)
    {
        var last = GameAt(save, island, uid)?.time_expire;
        foreach (var record in packet.Paid)
        {
            if ((CarnivalRecordOf(record) ?? GameOverOf(record)) is { } game && game.Island == island && game.Uid == uid && game.Ends > (last ?? int.MinValue))
                last = game.Ends;
        }

        return last;
    }

    /// <summary>
    /// Notes the end of each stall's game whose record the change takes away, moves or puts a fresh game in place of, as the server's
    /// own record: the save then no longer shows it, and a game that paid nothing leaves no record of its prize.
    /// </summary>
    private void NoteGamesOver(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        const int GameRecord = (int)ModificationType.GeneralData;
        if (transaction is not { TransactionType: SaveTransactionType.RemoveModification or SaveTransactionType.AddModification or SaveTransactionType.ModifyModification, IntArgs: [var id, ..] args })
            return;

        var replaced = args is [_, var island, var uid, GameRecord, ..] && transaction.TransactionType != SaveTransactionType.RemoveModification ? GameAt(save, island, uid) : null;
        foreach (var game in new[] { save.IslandModifications.Find(held => held.id == id), replaced })
        {
            if (game is { modification_type: GameRecord } && prices.IsCarnivalStall(game.island_id, game.uid))
                packet.Paid.Add($"{CarnivalGameOver} {game.island_id} {game.uid} {game.time_expire}");
        }
    }

    /// <summary>The stall and the end of the game that a record of the server's says is over; null for a record of another kind.</summary>
    private static (int Island, int Uid, int Ends)? GameOverOf(string record) => GameRecordOf(record, CarnivalGameOver);

    /// <summary>
    /// Forgets the carnival games paid whose end is long past, and which can pay no more, and the games over whose end no longer
    /// bounds a fresh game that can still pay.
    /// </summary>
    private void ForgetCarnivalGamesOver(Packet packet) => packet.Paid.RemoveWhere(record =>
        CarnivalRecordOf(record) is { } paid ? paid.Ends <= packet.Now - CarnivalGameGrace
            : GameOverOf(record) is { } over && over.Ends + prices.CarnivalGameSeconds <= packet.Now - CarnivalGameGrace);

    /// <summary>Whether the game ends after the server's clock, with the game clock's leeway.</summary>
    private static bool IsRunning(ObjectModification game, Packet packet) => game.time_expire > packet.Now;

    private static string Unpaid(ObjectModification game) =>
        $"a fresh game at the carnival stall {game.uid} on island {game.island_id}, whose game runs until {game.time_expire}, with its wait not paid for";

    private static ObjectModification? GameAt(GameSaveData save, int island, int uid) => save.IslandModifications.Find(held =>
        held.island_id == island && held.uid == uid && held.modification_type == (int)ModificationType.GeneralData);
}
