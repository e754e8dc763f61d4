namespace Quillhaven.Kelpmoor.Game.Records.Content.Delivery;

/// <summary>The texts of one language.</summary>
public sealed class TranslationData
{
    /// <summary>Text of each translation key.</summary>
    [Field(1)] public Dictionary<string, string?>? translation_items;

    public int NumValues => translation_items?.Count ?? 0;

    /// <summary>The text of a key, or a note to show in its place when the language lacks the key.</summary>
    public string? GetKeyValue(string key) =>
        translation_items is not null && translation_items.TryGetValue(key, out var text) ? text : $"Can't find key '{key}'";
}
