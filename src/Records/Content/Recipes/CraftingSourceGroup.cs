namespace Quillhaven.Kelpmoor.Game.Records.Content.Recipes;

/// <summary>One group of a source's recipes.</summary>
public sealed class CraftingSourceGroup
{
    /// <summary>The group, as a recipe names it.</summary>
    [Field(1)] public int group;

    /// <summary>
    /// Event key of the save that unlocks the group: when present and not empty, the group is enabled only while that key's value is
    /// above 0; otherwise the group is always enabled.
    /// </summary>
    [Field(2)] public string? lock_key;
}
