using System.Text.RegularExpressions;
using Quillhaven.Kelpmoor.Game.Records.Save.Maps;
using Quillhaven.Kelpmoor.Server.Hosting;

namespace Quillhaven.Kelpmoor.Server.Content;

/// <summary>The compiled content that the game ships: the data files it may download again, and the saves it starts from.</summary>
public sealed partial class ContentFiles(ServerSettings settings)
{
    private const string LanguagePrefix = "language_";
    private const string DataExtension = ".bytes";
    private const string LevelFolder = "MasterIslandLevels";
    private const string LevelExtension = ".txt" + DataExtension;
    private const string InteriorFolder = "BinaryData/BuildingTemplates";

    private static readonly ProtoSerializer Serializer = new();

    /// <summary>A new account's save.</summary>
    public const string DefaultSave = "DefaultSaveData";

    /// <summary>A data file by the name the game asks for, or null for a name that is not one of them.</summary>
    public byte[]? DataFile(string name)
    {
        if (!SafeName().IsMatch(name))
            return null;

        var path = name.StartsWith(LanguagePrefix, StringComparison.Ordinal) && name.EndsWith(DataExtension, StringComparison.Ordinal)
            ? Path.Combine("Translation", "Binary", name[LanguagePrefix.Length..])
            : Path.Combine("Data", name);
        return Read(path);
    }

    /// <summary>What a new account starts from.</summary>
    public byte[] NewAccountSave() =>
        settings.NewAccountSave is { Length: > 0 } path ? File.ReadAllBytes(path) : ShippedSave(DefaultSave);

    public byte[] ShippedSave(string name) =>
        Read(Path.Combine("GameSaves", name + DataExtension)) ?? throw new FileNotFoundException($"No shipped save {name} in {settings.ContentFolder}.");

    /// <summary>A definition file, read as its record.</summary>
    public T Definition<T>(string name) =>
        Serializer.Deserialize<T>(DataFile(name + DataExtension) ?? throw new FileNotFoundException($"The content has no {name} file."));

    /// <summary>Every level as it ships, by the name that the sea map gives its island's file; the home island's themes' changes aside.</summary>
    public Dictionary<string, MasterMapData> Levels()
    {
        var folder = Path.Combine(settings.ContentFolder, LevelFolder);
        return Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*" + LevelExtension).ToDictionary(
                path => Path.GetFileName(path)[..^LevelExtension.Length], path => Serializer.Deserialize<MasterMapData>(File.ReadAllBytes(path)))
            : [];
    }

    /// <summary>A building's interior as it ships, by its template's name; null for a name that is not one of them.</summary>
    public byte[]? BuildingInterior(string name) => SafeName().IsMatch(name) ? Read(Path.Combine(InteriorFolder, name + DataExtension)) : null;

    /// <summary>The word lists of the profanity check, one word a line.</summary>
    public IEnumerable<string> ProfanityWords()
    {
        var folder = Path.Combine(settings.ContentFolder, "Profanities");
        return Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*.txt").SelectMany(File.ReadLines) : [];
    }

    private byte[]? Read(string relativePath)
    {
        var path = Path.Combine(settings.ContentFolder, relativePath);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    // One file name: no folders, no way up.
    [GeneratedRegex(@"^[A-Za-z0-9_\-]+(\.[A-Za-z0-9_\-]+)*$")]
    private static partial Regex SafeName();
}
