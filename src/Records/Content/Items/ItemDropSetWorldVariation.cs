namespace Quillhaven.Kelpmoor.Game.Records.Content.Items;

/// <summary>The items of a set in one world.</summary>
public sealed class ItemDropSetWorldVariation
{
    [Field(1), RefersTo(IdSpace.World)] public int world_id;

    /// <summary>The items that can drop, in draw order.</summary>
    [Field(2)] public DropItemDefinition[]? items;
}
