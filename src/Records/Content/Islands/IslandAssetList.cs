namespace Quillhaven.Kelpmoor.Game.Records.Content.Islands;

/// <summary>Everything that can stand on an island.</summary>
public sealed class IslandAssetList
{
    /// <summary>Every island asset, in file order.</summary>
    [Field(1)] public List<IslandAssetData>? island_asset_list;
}
