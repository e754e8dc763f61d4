namespace Quillhaven.Kelpmoor.ContentCompiler.Steps;

/// <summary>
/// Writes the texts of each folder under <c>text/</c> as that language's table. Nested keys are joined with slashes. A text that a
/// translation has not reached yet is taken from the language that every text is written in first, so no player meets a bare key.
/// </summary>
public sealed class TextsStep : IContentStep
{
    /// <summary>The language that every text is written in first.</summary>
    public const string Written = "en";

    public static IEnumerable<IGrouping<string, SourceFile>> Languages(ContentBuild build) =>
        build.Sources("text", "*.yaml").GroupBy(file => file.RelativePath.Split('/')[0]);

    public static string ResourcePath(string language) => $"Translation/Binary/{language}";

    /// <summary>The texts of one file by their full keys, in the file's order.</summary>
    public static Dictionary<string, ScalarNode> Read(SourceFile file)
    {
        Dictionary<string, ScalarNode> texts = [];
        Collect(Yaml.Read(file), "", texts);
        return texts;
    }

    public void Run(ContentBuild build)
    {
        var languages = Languages(build).ToList();
        var written = languages.Where(language => language.Key == Written).Select(TextsOf).FirstOrDefault() ?? [];
        foreach (var language in languages)
        {
            var texts = language.Key == Written ? written : TextsOf(language);
            var table = texts.ToDictionary(text => text.Key, string? (text) => Typography.Apply(language.Key, text.Value.Text));
            foreach (var (key, text) in written)
                table.TryAdd(key, text.Text);
            build.EmitRecord(ResourcePath(language.Key), new TranslationData { translation_items = table });
        }

        Dictionary<string, ScalarNode> TextsOf(IEnumerable<SourceFile> files)
        {
            Dictionary<string, ScalarNode> texts = [];
            foreach (var file in files)
                build.Attempt(() => Collect(Yaml.Read(file), "", texts));
            return texts;
        }
    }

    private static void Collect(MapNode group, string prefix, Dictionary<string, ScalarNode> texts)
    {
        foreach (var (name, value) in group.Entries)
        {
            var key = prefix + name.Text;
            if (value is MapNode inner)
                Collect(inner, key + "/", texts);
            else if (!texts.TryAdd(key, value.AsScalar("a text (in quotes, if it starts with a bracket)")))
                throw name.Error($"The text '{key}' is already given at {texts[key].Location}.");
        }
    }
}
