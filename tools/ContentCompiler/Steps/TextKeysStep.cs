namespace Quillhaven.Kelpmoor.ContentCompiler.Steps;

/// <summary>Looks up every text key that a definition, a mission pool, a save or a level names, once all of them are bound.</summary>
public sealed class TextKeysStep : IContentStep
{
    /// <summary>The language that every text is written in first.</summary>
    private const string Written = "en";

    public void Run(ContentBuild build)
    {
        var table = new ProtoSerializer().Deserialize<TranslationData>(build.Emitted(TextsStep.ResourcePath(Written)) ?? []);
        var texts = table.translation_items ?? [];
        foreach (var key in build.Binder.TextKeys.Where(key => !texts.ContainsKey(key.Text)))
            build.Attempt(() => throw key.Unknown("text key", texts.Keys));
    }
}
