using Quillhaven.Kelpmoor.Server.Administration;
using Quillhaven.Kelpmoor.Server.Hosting;

namespace Quillhaven.Kelpmoor.Server.Saves;

/// <summary>The save: read whole, changed by signed packets of transactions, or reset to a shipped one.</summary>
public static class SaveEndpoints
{
    private const int SignatureBytes = 20;
    private const int MaxPacketBytes = 4_000_000;

    /// <summary>
    /// The state names that a reset may ask for, the shipped saves they start from, and whether a save starts further on than a new
    /// captain's, which a player is given only where the settings allow it.
    /// </summary>
    private static readonly Dictionary<string, (string Save, bool Later)> ResetStates = new()
    {
        ["default"] = (ContentFiles.DefaultSave, false),
        ["prologueskipped"] = ("PrologueSkipped", true),
        ["progress"] = ("SaveDataProgress1", true),
        ["unlocked"] = (ContentFiles.DefaultSave, false),
    };

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("get-save-data/{userId:long}/", ReadSave);
        routes.MapGet("public/players/{userId:long}.json", ReadPublicSave);
        routes.MapPost("send-transaction-list/{userId:long}/", TakePacket);
        routes.MapPost("user/{userId:long}/reset-save-state/", ResetSave);
    }

    /// <summary>A player's own save, a friend's island to visit, or any save for the administrator.</summary>
    private static async Task<IResult> ReadSave(long userId, HttpRequest request, GameDatabase database, AdministratorCredential administrator)
    {
        if (!administrator.Presented(request))
        {
            var caller = await SessionGate.Identify(request, database);
            if (caller.Refused)
                return caller.Refusal!;
            if (caller.UserId == userId)
                await TradeLedger.SettleForLoad(database, userId);
        }

        var account = await database.Accounts.FindAsync(userId);
        return account is null ? Answer.NotFound : Answer.Bytes(account.Save);
    }

    private static async Task<IResult> ReadPublicSave(long userId, GameDatabase database)
    {
        var account = await database.Accounts.FindAsync(userId);
        return account is null ? Results.NotFound() : Answer.Bytes(account.Save);
    }

    private static async Task<IResult> TakePacket(
        long userId, HttpRequest request, GameDatabase database, PacketSignature signature, TransactionChecks checks)
    {
        var caller = await SessionGate.ActingFor(request, database, userId);
        if (caller.Refused)
            return caller.Refusal!;
        if (await FormFields.Read(request) is not { } form)
            return Answer.Refused;

        var bytes = await form.File("transactions", MaxPacketBytes);
        var signed = await form.File("k", SignatureBytes);
        if (bytes is null || signed is null || !signature.Verify(bytes, signed))
            return Answer.Refused;

        return PacketIntake.Decode(bytes) is { } packet
            ? await PacketIntake.Take(database, checks, userId, packet, request.Query["device_token"].FirstOrDefault())
            : Answer.Refused;
    }

    private static async Task<IResult> ResetSave(
        long userId, HttpRequest request, GameDatabase database, ContentFiles content, ServerSettings settings)
    {
        var caller = await SessionGate.ActingFor(request, database, userId);
        if (caller.Refused)
            return caller.Refusal!;
        if (await FormFields.Read(request) is not { } form || !ResetStates.TryGetValue(form.Text("state") ?? "", out var state)
            || (state.Later && !settings.LaterResets))
            return Answer.Refused;

        var account = await database.Accounts.FindAsync(userId);
        if (account is null)
            return Answer.NotFound;

        // A save started again is a new captain, paid nothing yet.
        SaveSummary.Store(account, content.ShippedSave(state.Save));
        database.PaidPrizes.RemoveRange(database.PaidPrizes.Where(prize => prize.AccountId == userId));
        await database.SaveChangesAsync();
        return Answer.Success();
    }
}
