using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillhaven.Kelpmoor.Game.Foundation.DevelopmentTools;

/// <summary>Turns plain objects into bytes and back. The reader names the type, so the bytes cannot choose what gets built.</summary>
public static class ObjectSerializer
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, ReferenceHandler = ReferenceHandler.Preserve };

    public static byte[] SerializeToByteArray<T>(T request) => JsonSerializer.SerializeToUtf8Bytes(request, Options);

    public static T? DeserializeFromByteArray<T>(byte[] buffer) => JsonSerializer.Deserialize<T>(buffer, Options);
}
