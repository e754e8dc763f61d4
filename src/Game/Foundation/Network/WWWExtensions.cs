/*
 * Turns a finished request into a WebErrorType. A transport error decides at once and gives
 * HTTP_OTHER; otherwise the body is inspected, either as the server's JSON error object or as an
 * HTML page searched for a status code. Any other body, including an empty one, counts as success.
 */
using System.Text.Json;

namespace Quillhaven.Kelpmoor.Game.Foundation.Network;

/// <summary>
/// Decides whether a finished request failed, and how. The game server reports its errors in the body of a successful reply.
/// </summary>
public static class WWWExtensions
{
    private const string ERORR_KEY = "httperror";
    /// <summary>
    /// The match is exact, down to the single space after the colon, as in {"httperror": [404]}.
    /// </summary>
    private const string ERROR_START = "{\"" + ERORR_KEY + "\": [";

    public static bool IsWebError(this WebRequest request) => GetWebError(request) != WebErrorType.NONE;

    public static WebErrorType GetErrorType(this WebRequest request) => GetWebError(request);

    /// <summary>Classifies the body of a reply that arrived without a transport error.</summary>
    public static WebErrorType ClassifyBody(string? text)
    {
        var body = text?.Trim() ?? "";
        if (body.StartsWith(ERROR_START, StringComparison.Ordinal))
            return ClassifyErrorObject(body);
        return body.StartsWith("<html>", StringComparison.Ordinal) ? SearchStringForWebErrorCode(body) : WebErrorType.NONE;
    }

    /// <summary>
    /// The first match wins, so a page containing both 404 and 500 gives HTTP_404.
    /// </summary>
    public static WebErrorType SearchStringForWebErrorCode(string page) => page switch
    {
        _ when page.Contains("404") => WebErrorType.HTTP_404,
        _ when page.Contains("500") => WebErrorType.HTTP_500,
        _ when page.Contains("403") => WebErrorType.HTTP_403,
        _ => WebErrorType.HTTP_OTHER,
    };

    private static WebErrorType GetWebError(WebRequest request) =>
        string.IsNullOrEmpty(request.Error) ? ClassifyBody(request.Text) : WebErrorType.HTTP_OTHER;

    private static WebErrorType ClassifyErrorObject(string body) => FirstErrorCode(body) switch
    {
        110 => WebErrorType.KM_110,
        403 => WebErrorType.HTTP_403,
        404 => WebErrorType.HTTP_404,
        500 => WebErrorType.HTTP_500,
        _ => WebErrorType.NONE,
    };

    private static int? FirstErrorCode(string body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            var errors = document.RootElement.GetProperty(ERORR_KEY);
            // An empty array yields a default element whose kind is Undefined, so the number check
            // below returns null instead of throwing.
            var first = errors.ValueKind == JsonValueKind.Array ? errors.EnumerateArray().FirstOrDefault() : default;
            return first.ValueKind == JsonValueKind.Number && first.TryGetInt32(out var code) ? code : null;
        }
        catch (JsonException)
        {
            // Malformed JSON ends up as NONE, just like a code that ClassifyErrorObject doesn't
            // list.
            return null;
        }
    }
}
