namespace Quillhaven.Kelpmoor.Game.Startup.Loading;

/// <summary>The definition files that come with the game.</summary>
public static class ShippedFiles
{
    private const string Folder = "Data/";

    /// <summary>A missing file reads as empty, so that the start-up scene can still open and report it.</summary>
    public static BinaryAsset Named(string name) => Resources.Find<BinaryAsset>(Folder + name) ?? new BinaryAsset(name, []);

    /// <summary>A start-up step for local-file mode, where no download can stand in for a missing or damaged file.</summary>
    public static void Verify(Action success, Action<string> error)
    {
        var problem = DefinitionFile.All.Select(file => ProblemWith(Folder + file.Name, file.Root))
            .Append(ProblemWith(TranslationsDataManager.GetAnalyticsDataPath(GameLanguage.English.Code), typeof(TranslationData)))
            .FirstOrDefault(found => found is not null);
        if (problem is null)
            success();
        else
            error(problem);
    }

    private static string? ProblemWith(string path, Type root)
    {
        if (Resources.Find<BinaryAsset>(path) is not { } file)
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
