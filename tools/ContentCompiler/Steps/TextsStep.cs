namespace Quillhaven.Kelpmoor.ContentCompiler.Steps;

/// <summary>Writes the texts of each folder under <c>text/</c> as that language's table. Nested keys are joined with slashes.</summary>
public sealed class TextsStep : IContentStep
{
    public static IEnumerable<IGrouping<string, SourceFile>> Languages(ContentBuild build) =>
        build.Sources("text", "*.yaml").GroupBy(file => file.RelativePath.Split('/')[0]);

    public static string ResourcePath(string language) => $"Translation/Binary/{language}";

    public void Run(ContentBuild build)
    {
        foreach (var language in Languages(build))
        {
            Dictionary<string, ScalarNode> texts = [];
            foreach (var file in language)
                build.Attempt(() => Collect(Yaml.Read(file), "", texts));

            var table = texts.ToDictionary(text => text.Key, string? (text) => text.Value.Text);
            build.EmitRecord(ResourcePath(language.Key), new TranslationData { translation_items = table });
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
