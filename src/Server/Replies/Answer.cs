using System.Text.Json;

namespace Quillhaven.Kelpmoor.Server.Replies;

/// <summary>
/// The shapes of the server's replies. The game reads an error from the body of an ordinary reply, by its first characters,
/// so errors go out with status 200 and exactly that opening.
/// </summary>
public static class Answer
{
    public const string SuccessMessage = "Success";

    private const string JsonType = "application/json";

    public static IResult Refused => Error(ErrorCode.Refused);

    public static IResult NotFound => Error(ErrorCode.NotFound);

    public static IResult Error(ErrorCode code) => Results.Content(ErrorBody(code), JsonType);

    /// <summary>"message" = "Success", with the fields given.</summary>
    public static IResult Success(Dictionary<string, object?>? fields = null)
    {
        var reply = new Dictionary<string, object?> { ["message"] = SuccessMessage };
        foreach (var (key, value) in fields ?? [])
            reply[key] = value;
        return Json(reply);
    }

    /// <summary>A refusal that the caller words itself: "message" other than "Success".</summary>
    public static IResult Failure(string message) => Json(new Dictionary<string, object?> { ["message"] = message });

    /// <summary>An "errors" text with no "message", as a transaction upload reads it.</summary>
    public static IResult Errors(string text) => Json(new Dictionary<string, object?> { ["errors"] = text });

    public static IResult Json(object value) => Results.Json(value);

    public static IResult Bytes(byte[] bytes, string contentType = "application/octet-stream") => Results.Bytes(bytes, contentType);

    /// <summary>What an unexpected failure answers. Its details stay in the server's log.</summary>
    public static Task ServerFault(HttpContext context)
    {
        context.Response.StatusCode = StatusCodes.Status200OK;
        context.Response.ContentType = JsonType;
        return context.Response.WriteAsync(ErrorBody(ErrorCode.ServerFault));
    }

    private static string ErrorBody(ErrorCode code) => $"{{\"httperror\": [{(int)code}]}}";

    /// <summary>For tests and tools: the error code of a reply body, or null when it is not an error.</summary>
    public static int? ErrorCodeOf(string body)
    {
        if (!body.TrimStart().StartsWith("{\"httperror\": [", StringComparison.Ordinal))
            return null;
        using var reply = JsonDocument.Parse(body);
        return reply.RootElement.GetProperty("httperror")[0].GetInt32();
    }
}
