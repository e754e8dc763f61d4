/*
 * Tells the game whether a text holds listed words by comparing it with what ProfanityFilter.Clean
 * makes of it: an unchanged text gets code 1 alone, a changed one code 2 and the masked text.
 */
namespace Quillhaven.Kelpmoor.Server.Social;

/// <summary>The check that the game makes of names and notices before it sends them.</summary>
public static class ProfanityEndpoints
{
    private const int Clean = 1;
    private const int Replaced = 2;
    private const int MaxLength = 2_000;

    public static void Map(IEndpointRouteBuilder routes) => routes.MapPost("purify/", Check);

    private static async Task<IResult> Check(HttpRequest request, ProfanityFilter filter)
    {
        if (await FormFields.Read(request) is not { } form || form.Text("words") is not { Length: <= MaxLength } words)
            return Answer.Refused;

        // Only a replacement of exactly one character is used; a missing, empty or longer one,
        // such as "##", gives '*'.
        var replacement = form.Text("replacement") is [var mark] ? mark : '*';
        var cleaned = filter.Clean(words, replacement);
        return cleaned == words
            ? Answer.Json(new Dictionary<string, object?> { ["resultcode"] = Clean })
            : Answer.Json(new Dictionary<string, object?> { ["resultcode"] = Replaced, ["data"] = cleaned });
    }
}
