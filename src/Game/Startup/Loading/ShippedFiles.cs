namespace Quillhaven.Kelpmoor.Game.Startup.Loading;

/// <summary>The definition files that come with the game.</summary>
public static class ShippedFiles
{
    private const string Folder = "Data/";

    /// <summary>A missing file reads as empty, so that the start-up scene can still open and report it.</summary>
    public static BinaryAsset Named(string name) => Resources.Find<BinaryAsset>(Folder + name) ?? new BinaryAsset(name, []);

    /// <summary>
    /// A start-up step for local-file mode, where no download can stand in for a missing or damaged file. The files are read here
    /// and decoded side by side on the spare cores, as the title waits on them.
    /// </summary>
    public static void Verify(Action success, Action<string> error)
    {
        var files = DefinitionFile.All.Select(file => (Path: Folder + file.Name, file.Root))
            .Append((Path: TranslationsDataManager.GetAnalyticsDataPath(GameLanguage.English.Code), Root: typeof(TranslationData)))
            .Select(file => (file.Path, file.Root, Asset: Resources.Find<BinaryAsset>(file.Path)))
            .ToArray();
        var problems = new string?[files.Length];
        Parallel.For(0, files.Length, index => problems[index] = ProblemWith(files[index].Path, files[index].Root, files[index].Asset));
        if (problems.FirstOrDefault(found => found is not null) is { } problem)
            error(problem);
        else
            success();
    }

    private static string? ProblemWith(string path, Type root, BinaryAsset? file)
    {
        if (file is null)
            return $"{path} is missing";

        try
        {
            new ProtoSerializer().Deserialize(file.Bytes, null, root);
            return null;
        }
        catch (RecordFormatException)
        {
            return $"{path} is damaged";
        }
    }
}
