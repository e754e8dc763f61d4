/*
 * Reads the embedded table once, when the class is first used, and shares it through Records. Load
 * turns the text into a list of fields for each record name, and ClassOf finds the class that
 * belongs to a name.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Records;

/// <summary>The field tables of StoredFormat.txt, against which the record classes are checked.</summary>
internal static class StoredFormat
{
    public static Dictionary<string, List<StoredField>> Records { get; } = Load();

    /// <summary>
    /// Single throws unless exactly one exported class under a Records namespace has the name.
    /// </summary>
    public static Type ClassOf(string record) => typeof(GameSaveData).Assembly.GetExportedTypes()
        .Single(type => type.Name == record && type.FullName!.Contains(".Records.", StringComparison.Ordinal));

    private static Dictionary<string, List<StoredField>> Load()
    {
        using var reader = new StreamReader(typeof(StoredFormat).Assembly.GetManifestResourceStream("StoredFormat.txt")!);
        Dictionary<string, List<StoredField>> records = [];
        List<StoredField> fields = [];
        var words = reader.ReadToEnd().Split('\n').Where(line => !line.StartsWith('#'))
            .SelectMany(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        foreach (var word in words)
        {
            // A word with at least three parts is a field, so 4:size:int=7 gives number 4 and
            // default 7; without the last part the default is null. Any other word names a record,
            // and its new list receives the fields that follow.
            if (word.Split(':', '=') is [var number, var name, var type, .. var initial])
                fields.Add(new StoredField(int.Parse(number), name, type, initial.SingleOrDefault()));
            else
                records[word] = fields = [];
        }

        return records;
    }

    internal sealed record StoredField(int Number, string Name, string Type, string? Default);
}
