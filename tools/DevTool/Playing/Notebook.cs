/*
 * Carries the closing time, step count and notes between processes as one JSON file in the story's
 * folder.
 */
using System.Text.Json;

namespace Quillhaven.Kelpmoor.DevTool.Playing;

/// <summary>What one launch of a story hands on to the next.</summary>
internal sealed class Notebook
{
    private const string FileName = "playthrough.json";

    public DateTimeOffset? ClosedAt { get; set; }

    public int StepCount { get; set; }

    public Dictionary<string, JsonElement> Notes { get; init; } = [];

    /// <summary>
    /// A missing file, or one holding JSON null, gives an empty notebook; malformed JSON throws.
    /// </summary>
    public static Notebook Open(string folder) => File.Exists(Path.Combine(folder, FileName))
        ? JsonSerializer.Deserialize<Notebook>(File.ReadAllText(Path.Combine(folder, FileName))) ?? new Notebook()
        : new Notebook();

    public void Save(string folder) => File.WriteAllText(Path.Combine(folder, FileName), JsonSerializer.Serialize(this));
}
