/*
 * Takes an edited save posted for one account and puts it in place of the stored one. Upload
 * checks the cookie, then the account, then the form, and only bytes that SaveSummary can decode
 * reach the database.
 */
namespace Quillhaven.Kelpmoor.Server.Administration;

/// <summary>The administration tool's upload of a player's edited save.</summary>
public static class AdministrationEndpoints
{
    private const int MaxSaveBytes = 8_000_000;

    /// <summary>What the tool reads as the server asking it to sign in: its cookie was not the administrator's.</summary>
    private const string SignInPage = "<html><body>Sign in to administer Kelpmoor.</body></html>";

    public static void Map(IEndpointRouteBuilder routes) => routes.MapPost("admin/user/{userId:long}/upload/", Upload);

    private static async Task<IResult> Upload(long userId, HttpRequest request, GameDatabase database, AdministratorCredential administrator)
    {
        // Checked before the lookup, so a caller without the cookie gets the same 401 whether or
        // not the account exists.
        if (!administrator.Presented(request))
            return Results.Content(SignInPage, "text/html", statusCode: StatusCodes.Status401Unauthorized);

        var account = await database.Accounts.FindAsync(userId);
        if (account is null)
            return Results.NotFound();
        if (await FormFields.Read(request) is not { } form || await form.File("gamestate", MaxSaveBytes) is not { } bytes)
            return Results.BadRequest("The upload carries no save in its \"gamestate\" field.");

        try
        {
            SaveSummary.Store(account, bytes);
        }
        catch (RecordFormatException error)
        {
            return Results.BadRequest($"The upload is not a save: {error.Message}");
        }

        // Store changed only the tracked account in memory; this writes the save, its summary and
        // the new Revision together.
        await database.SaveChangesAsync();
        return Results.Text("Upload success");
    }
}
