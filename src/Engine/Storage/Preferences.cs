/*
 * Keeps named values in one JSON object in memory and mirrors it to a file. Open has to come
 * first, since it sets the path and replaces the object; getters and setters then touch memory
 * alone. Setters and deletes raise a shared flag, and Save writes the whole object only when that
 * flag is up.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillhaven.Kelpmoor.Engine.Storage;

/// <summary>Small named values kept between runs. Changes are written at the end of their frame.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static JsonObject _values = [];
    private static string _path = "";
    private static bool _hasChanged;

    public static bool HasKey(string key) => _values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    /// <summary>
    /// JSON has no number for NaN or infinity, and the serializer would throw on one in Save, so 0
    /// is stored instead.
    /// </summary>
    public static void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : 0);

    public static void SetString(string key, string value) => Set(key, value);

    public static void Delete(string key) => _hasChanged |= _values.Remove(key);

    public static void DeleteAll() => (_values, _hasChanged) = ([], true);

    /// <summary>Writes any changes now.</summary>
    public static void Save()
    {
        if (!_hasChanged)
            return;

        // Lowered before the write, so a failed one is not repeated by the next call; the values
        // stay in memory and go out with the next change.
        _hasChanged = false;
        try
        {
            SafeFile.Write(_path, Encoding.UTF8.GetBytes(_values.ToString()));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be written: {exception.Message}");
        }
    }

    /// <summary>Reads the file again, dropping changes not yet written: for a tool that has put another file in its place.</summary>
    public static void Reload() => Open(Path.GetDirectoryName(_path) ?? "");

    internal static void Open(string folder)
    {
        (_path, _values, _hasChanged) = (Path.Combine(folder, FileName), [], false);
        if (!File.Exists(_path))
            return;

        try
        {
            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            // Broken JSON, a repeated name or a root that is not an object ends in the catch
            // below, leaving the empty object set above.
            _values = JsonNode.Parse(File.ReadAllBytes(_path), null, strict) as JsonObject ?? throw new JsonException();
        }
        catch (JsonException)
        {
            Log.Warning($"The preferences were unreadable and have been set aside as {SafeFile.SetAside(_path)}.");
        }
    }

    /// <summary>
    /// A missing key or a value of another kind, such as text read by GetInt, gives the fallback.
    /// </summary>
    private static T Get<T>(string key, T fallback) => _values[key] is JsonValue stored && stored.TryGetValue<T>(out var value) ? value : fallback;

    private static void Set(string key, JsonNode value)
    {
        // Compared before the assignment, so setting 5 over 5 causes no write.
        _hasChanged |= !JsonNode.DeepEquals(_values[key], value);
        _values[key] = value;
    }
}
