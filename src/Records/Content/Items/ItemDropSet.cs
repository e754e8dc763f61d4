namespace Quillhaven.Kelpmoor.Game.Records.Content.Items;

/// <summary>One item drop set.</summary>
public sealed class ItemDropSet
{
    [Field(1), Defines(IdSpace.DropSet)] public int item_set_id;
    [Field(2)] public string? item_set_title;

    /// <summary>The set's item list for each world.</summary>
    [Field(3)] public ItemDropSetWorldVariation[]? world_variations;
}
