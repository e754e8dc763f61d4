using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Quillhaven.Kelpmoor.Game.Startup.Analytics;

/// <summary>Analytics on a desktop: a line of JSON for each event, in the data folder. Nothing leaves the computer.</summary>
/// <remarks>
/// Each line is written token by token into a buffer kept from one event to the next: an event comes in the frame of what the
/// player did, and the serializer's first use of a type costs a hundred kilobytes and milliseconds of reflection there.
/// </remarks>
public sealed class AnalyticsFile : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private const long MaxBytes = 4 << 20;

    private static readonly byte[] LineEnd = Encoding.UTF8.GetBytes(Environment.NewLine);

    private readonly ArrayBufferWriter<byte> mLine = new();
    private Utf8JsonWriter? mJson;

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
            Append(path, Line(eventName, data));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics are off for this run: {failure.Message}");
            CollectsData = false;
        }
    }

    public void FetchPrivacyUrl(Action<string> success, Action<string> failure) => failure($"The data is in {FileName}, not on the web.");

    private static void Append(string path, ReadOnlySpan<byte> line)
    {
        using var file = File.OpenHandle(path, FileMode.Append, FileAccess.Write);
        var end = RandomAccess.GetLength(file);
        RandomAccess.Write(file, line, end);
        RandomAccess.Write(file, LineEnd, end + line.Length);
    }

    private ReadOnlySpan<byte> Line(string eventName, IReadOnlyDictionary<string, string>? data)
    {
        mLine.ResetWrittenCount();
        var json = mJson ??= new Utf8JsonWriter(mLine);
        json.Reset(mLine);
        json.WriteStartObject();
        json.WriteString("time", Clock.UtcNow);
        json.WriteString("user", UserId);
        json.WriteString("name", eventName);
        if (data is null)
        {
            json.WriteNull("data");
        }
        else
        {
            json.WriteStartObject("data");
            foreach (var (key, value) in data)
                json.WriteString(key, value);
            json.WriteEndObject();
        }

        json.WriteEndObject();
        json.Flush();
        return mLine.WrittenSpan;
    }
}
