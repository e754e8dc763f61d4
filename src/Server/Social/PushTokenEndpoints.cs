/*
 * Stores a player's notification token once the session and the form have passed. A token that the
 * player already has keeps its row and takes the new device name, so a repeat updates instead of
 * adding.
 */
using Microsoft.EntityFrameworkCore;

namespace Quillhaven.Kelpmoor.Server.Social;

/// <summary>Keeps the devices where a player takes notifications.</summary>
public static class PushTokenEndpoints
{
    private const int MaxTokenLength = 512;
    private static readonly string[] Devices = ["android", "ios"];

    public static void Map(IEndpointRouteBuilder routes) => routes.MapPost("user/{userId:long}/tokens/", Store);

    private static async Task<IResult> Store(long userId, HttpRequest request, GameDatabase database)
    {
        var caller = await SessionGate.ActingFor(request, database, userId);
        if (caller.Refused)
            return caller.Refusal!;
        // A missing field fails its pattern just as an empty token does. Device names are compared
        // by exact case, so "iOS" is refused.
        if (await FormFields.Read(request) is not { } form || form.Text("token") is not { Length: > 0 and <= MaxTokenLength } token
            || form.Text("device") is not { } device || !Devices.Contains(device))
            return Answer.Refused;

        var known = await database.PushTokens.FirstOrDefaultAsync(entry => entry.UserId == userId && entry.Token == token);
        if (known is null)
            database.PushTokens.Add(new PushToken { UserId = userId, Token = token, Device = device });
        else
            known.Device = device;
        // Serves both branches: the row found above is tracked, so setting its Device is enough
        // for it to be written.
        await database.SaveChangesAsync();
        return Answer.Success();
    }
}
