using System.Security.Cryptography;
using Microsoft.EntityFrameworkCore;
using Quillhaven.Kelpmoor.Game.Records.Save.Transactions.Replay;

namespace Quillhaven.Kelpmoor.Server.Saves;

/// <summary>
/// Applies a packet of transactions to an account's save, once: each packet id is taken only above the last one applied, and the
/// account's revision makes a second server that changed it meanwhile win, so this one starts again and finds the packet applied.
/// A packet that repeats the transactions of one applied already is refused whole, as is one with a transaction that can't be
/// applied, with a price or reward that differs from what the server works out for it, with a gain that names no purpose, or
/// with a prize whose record it lacks; a transaction that the checks refuse is left out, and the reply names it. The game's reports of what a trade's settlement changed already are taken as read.
/// </summary>
public static class PacketIntake
{
    public const string ExpiredMessage = "Expired transaction packet";

    private static readonly ProtoSerializer Serializer = new();

    public static Task<IResult> Take(
        GameDatabase database, TransactionChecks checks, long userId, SaveTransactionData packet, string? deviceToken) =>
        ConcurrentWrites.Retry(database, () => TakeOnce(database, checks, userId, packet, deviceToken));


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

    private static async Task<IResult> TakeOnce(
        GameDatabase database, TransactionChecks checks, long userId, SaveTransactionData packet, string? deviceToken)
    {
        // The server's records before the account: a packet that another server took meanwhile then shows in the account as taken,
        // rather than in the records alone, where its prizes would look paid already.
        var paid = await database.PaidPrizes.Where(prize => prize.AccountId == userId).ToListAsync();
        var account = await database.Accounts.FindAsync(userId);
        if (account is null)
            return Answer.NotFound;
        if (packet.TransactionPacketId <= account.LastPacketId)
            return Answer.Errors(ExpiredMessage);

        var transactions = packet.SaveTransactions ?? [];
        var digest = Digest(transactions);
        var applied = await database.AppliedPackets.Where(applied => applied.AccountId == userId).OrderBy(applied => applied.PacketId).ToListAsync();
        if (applied.Find(earlier => earlier.Digest == digest) is { } earlier)
        {
            // The very packet, taken by another server since this one read the account.
            return earlier.PacketId >= packet.TransactionPacketId
                ? Answer.Errors(ExpiredMessage)
                : Refuse(packet, $"it repeats the transactions of packet {earlier.PacketId}");
        }

        var ledger = await TradeLedger.Of(database, checks.Catalogue, userId);
        List<string> leftOut = [];
        var save = SaveSummary.Read(account);
        // An account that has had packets taken may have had them taken by a server that kept no record of their stamps.
        int? takenSince = account.LastPacketId > 0 ? (int)new DateTimeOffset(DateTime.SpecifyKind(account.CreatedUtc, DateTimeKind.Utc)).ToUnixTimeSeconds() : null;
        var checkedSoFar = checks.Purposes.Begin(account.TimeZone, save, paid.Select(prize => prize.Prize), takenSince);
        checkedSoFar.Trades = ledger;
        try
        {
            for (var index = 0; index < transactions.Count; index++)
            {
                var transaction = transactions[index];
                if (ledger.IsSettledAlready(transaction))
                    continue;

                // A change left out pays for nothing: a price that the balance could not meet buys no hire, piece or heal.
                if (checks.Refusal(save, transaction) is { } refusal)
                {
                    leftOut.Add($"{index}: {transaction.TransactionType}, {refusal}");
                    continue;
                }

                if (checks.Purposes.Refusal(save, transaction, checkedSoFar) is { } wrong)
                    return Refuse(packet, $"{index}: {transaction.TransactionType}, {wrong}");

                ledger.Note(save, transaction);
                checks.Purposes.Note(save, transaction, checkedSoFar);
                SaveTransactionReplay.Apply(save, transaction);
            }
        }
        catch (SaveTransactionException refused)
        {
            return Refuse(packet, refused.Message);
        }

        if (checks.Purposes.Unrecorded(save, checkedSoFar) is { } unrecorded)
            return Refuse(packet, unrecorded);

        SaveSummary.Store(account, save);
        Record(database, userId, paid, checks.Purposes.PaidAfter(save, checkedSoFar), checks.Purposes.UtcSeconds);
        account.LastPacketId = packet.TransactionPacketId;
        account.DeviceToken = deviceToken ?? account.DeviceToken;
        database.AppliedPackets.Add(new AppliedPacket { AccountId = userId, PacketId = packet.TransactionPacketId, Digest = digest });
        database.AppliedPackets.RemoveRange(applied.Take(Math.Max(0, applied.Count + 1 - AppliedPacket.Kept)));
        await database.SaveChangesAsync();
        return leftOut.Count == 0 ? Answer.Success() : Answer.Success(new() { [PacketReplies.LeftOutField] = leftOut });
    }

    /// <summary>Writes the server's records of what it paid as the packet leaves them, beside the save.</summary>
    private static void Record(GameDatabase database, long userId, List<PaidPrize> before, IReadOnlySet<string> after, long now)
    {
        database.PaidPrizes.RemoveRange(before.Where(prize => !after.Contains(prize.Prize)));
        database.PaidPrizes.AddRange(after.Where(prize => !before.Exists(held => held.Prize == prize))
            .Select(prize => new PaidPrize { AccountId = userId, Prize = prize, PaidUtc = now }));
    }

    private static IResult Refuse(SaveTransactionData packet, string reason) =>
        Answer.Errors($"{PacketReplies.Refused} {packet.TransactionPacketId}: {reason}");

    private static string Digest(List<SaveTransaction> transactions) =>
        Convert.ToHexString(SHA256.HashData(Serializer.ToBytes(new SaveTransactionQueue { SaveTransactions = transactions })));
}
