using Microsoft.EntityFrameworkCore;
using Quillhaven.Kelpmoor.Game.Records.Save.Transactions.Replay;

namespace Quillhaven.Kelpmoor.Server.Saves;

/// <summary>
/// Applies a packet of transactions to an account's save, once: each packet id is taken only above the last one applied, and the
/// account's revision makes a second server that changed it meanwhile win, so this one starts again and finds the packet applied.
/// </summary>
public static class PacketIntake
{
    public const string ExpiredMessage = "Expired transaction packet";

    private const int Attempts = 8;
    private static readonly ProtoSerializer Serializer = new();

    public static async Task<IResult> Take(GameDatabase database, long userId, SaveTransactionData packet, string? deviceToken)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return await TakeOnce(database, userId, packet, deviceToken);
            }
            catch (DbUpdateConcurrencyException) when (attempt < Attempts)
            {
                database.ChangeTracker.Clear();
            }
        }
    }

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
        try
        {
            SaveTransactionReplay.Apply(save, packet.SaveTransactions ?? []);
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
