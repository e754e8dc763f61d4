namespace Quillhaven.Kelpmoor.Game.Records.Content.Items;

/// <summary>One tag that items can carry.</summary>
public sealed class ItemTagDefinition
{
    [Field(1), Defines(IdSpace.ItemTag)] public int id;

    /// <summary>Translation key of the tag's word.</summary>
    [Field(2), TextKey] public string? title_key;

    /// <summary>
    /// True when the word is an adjective: where the game describes a set of tags in words, the adjectives come before the other tags'
    /// words.
    /// </summary>
    [Field(3)] public bool adjective;
}
