using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillhaven.Kelpmoor.Game.Startup.Online;

/// <summary>Reads the game server's replies: a key that is absent leaves the field alone, and a value of the wrong kind is skipped.</summary>
public static class JsonFields
{
    /// <summary>The reply as an object, or null when it is not one.</summary>
    public static JsonObject? ParseObject(string text) => Parse(text) as JsonObject;

    public static JsonNode? Parse(string text)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static void ReadText(this JsonObject reply, string key, ref string? field)
    {
        if (!reply.TryGetPropertyValue(key, out var value))
            return;
        if (value is null)
            field = null;
        else if (value.GetValueKind() == JsonValueKind.String)
            field = value.GetValue<string>();
    }

    public static void ReadInteger(this JsonObject reply, string key, ref long field)
    {
        if (reply.TryGetPropertyValue(key, out var value) && Integer(value) is { } number)
            field = number;
    }

    public static void ReadBool(this JsonObject reply, string key, ref bool field)
    {
        if (reply.TryGetPropertyValue(key, out var value) && value?.GetValueKind() is JsonValueKind.True or JsonValueKind.False)
            field = value.GetValue<bool>();
    }

    /// <summary>A JSON number without a fraction.</summary>
    public static long? Integer(JsonNode? value) =>
        value is JsonValue number && number.GetValueKind() == JsonValueKind.Number && number.TryGetValue(out long whole) ? whole : null;

    /// <summary>A JSON number, or a text that holds a decimal number.</summary>
    public static long? IntegerOrText(JsonNode? value) =>
        Integer(value) ?? (value?.GetValueKind() == JsonValueKind.String
            && long.TryParse(value.GetValue<string>(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed)
                ? parsed
                : null);

    public static string? Text(this JsonObject reply, string key) =>
        reply[key] is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;
}
