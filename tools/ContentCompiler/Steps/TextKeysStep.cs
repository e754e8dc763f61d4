namespace Quillhaven.Kelpmoor.ContentCompiler.Steps;

/// <summary>Looks up every text key that a definition, a mission pool, a save or a level names, once all of them are bound.</summary>
public sealed class TextKeysStep : IContentStep
{
    public void Run(ContentBuild build)
    {
        var table = new ProtoSerializer().Deserialize<TranslationData>(build.Emitted(TextsStep.ResourcePath(TextsStep.Written)) ?? []);
        var texts = table.translation_items ?? [];

        // A key written once under an anchor is bound again by every record that merges it, but is one mistake.
        foreach (var key in build.Binder.TextKeys.Distinct().Where(key => !texts.ContainsKey(key.Text)))
            build.Attempt(() => throw key.Unknown("text key", texts.Keys));
    }
}
