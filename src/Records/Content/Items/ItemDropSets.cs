namespace Quillhaven.Kelpmoor.Game.Records.Content.Items;

/// <summary>The lists from which random items and island assets are drawn.</summary>
public sealed class ItemDropSets
{
    [Field(1)] public ItemDropSet[]? item_drop_sets;
    [Field(2)] public List<IslandAssetTargetSet>? island_asset_target_sets;
}
