using System.Text.Json;

namespace Quillhaven.Kelpmoor.Game.Startup.Analytics;

/// <summary>Analytics on a desktop: a line of JSON for each event, in the data folder. Nothing leaves the computer.</summary>
public sealed class AnalyticsFile : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private const long MaxBytes = 4 << 20;

    public bool CollectsData { get; set; }

    public string? UserId { get; set; }

    public void Send(string eventName, IReadOnlyDictionary<string, string>? data)
    {
        if (!CollectsData)
            return;

        var path = Path.Combine(Application.DataFolder, FileName);
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: > MaxBytes })
                File.Move(path, Path.ChangeExtension(path, ".previous.jsonl"), overwrite: true);
            File.AppendAllLines(path, [JsonSerializer.Serialize(new { time = Clock.UtcNow, user = UserId, name = eventName, data })]);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics are off for this run: {failure.Message}");
            CollectsData = false;
        }
    }

    public void FetchPrivacyUrl(Action<string> success, Action<string> failure) => failure($"The data is in {FileName}, not on the web.");
}
