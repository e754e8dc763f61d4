using Microsoft.EntityFrameworkCore;
using Quillhaven.Kelpmoor.Game.Records.Save.Transactions.Replay;

namespace Quillhaven.Kelpmoor.Server.Saves;

/// <summary>
/// Applies a packet of transactions to an account's save, once: each packet id is taken only above the last one applied, and the
/// account's revision makes a second server that changed it meanwhile win, so this one starts again and finds the packet applied.
/// The game's reports of what a trade's settlement changed already are left out.
/// </summary>
public static class PacketIntake
{
    public const string ExpiredMessage = "Expired transaction packet";

    private static readonly ProtoSerializer Serializer = new();

    public static Task<IResult> Take(GameDatabase database, long userId, SaveTransactionData packet, string? deviceToken) =>
        ConcurrentWrites.Retry(database, () => TakeOnce(database, userId, packet, deviceToken));

    public static SaveTransactionData? Decode(byte[] bytes)
    {
        try
        {
            return Serializer.Deserialize<SaveTransactionData>(bytes);
        }
        catch (RecordFormatException)
        {
            return null;
        }
    }

    private static async Task<IResult> TakeOnce(GameDatabase database, long userId, SaveTransactionData packet, string? deviceToken)
    {
        var account = await database.Accounts.FindAsync(userId);
        if (account is null)
            return Answer.NotFound;
        if (packet.TransactionPacketId <= account.LastPacketId)
            return Answer.Errors(ExpiredMessage);

        var save = SaveSummary.Read(account);
        var settled = await database.Settlements.Where(settlement => settlement.AccountId == userId).ToListAsync();
        try
        {
            foreach (var transaction in packet.SaveTransactions ?? [])
            {
                // The server made this change itself when a trade settled; the game's report of it is taken as read.
                if (settled.Find(settlement => settlement.IsReportedBy(transaction)) is { } settlement)
                {
                    settled.Remove(settlement);
                    database.Settlements.Remove(settlement);
                    continue;
                }

                SaveTransactionReplay.Apply(save, transaction);
            }
        }
        catch (SaveTransactionException refused)
        {
            return Answer.Errors($"Packet {packet.TransactionPacketId} refused: {refused.Message}");
        }

        SaveSummary.Store(account, save);
        account.LastPacketId = packet.TransactionPacketId;
        account.DeviceToken = deviceToken ?? account.DeviceToken;
        await database.SaveChangesAsync();
        return Answer.Success();
    }
}
