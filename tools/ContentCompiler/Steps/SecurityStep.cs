namespace Quillhaven.Kelpmoor.ContentCompiler.Steps;

/// <summary>Writes the keyed hash of every file that a loader checks. It runs on every build, so a hash cannot go stale.</summary>
public sealed class SecurityStep : IContentStep
{
    public void Run(ContentBuild build)
    {
        Dictionary<string, string> hashes = [];
        foreach (var file in DefinitionFile.All)
            Sign(file.HashKey, file.ResourcePath);
        foreach (var language in TextsStep.Languages(build))
            Sign($"TranslationsDataManager_{language.Key}", TextsStep.ResourcePath(language.Key));
        Sign("AnnouncementsManager", "Data/announcements");

        build.EmitRecord("Data/SecurityData", new SecurityData { char1_hashes = hashes });

        void Sign(string? hashKey, string resourcePath)
        {
            if (hashKey is not null && build.Emitted(resourcePath) is { } bytes)
                hashes[hashKey] = DataSigner.HashText(bytes);
        }
    }
}
