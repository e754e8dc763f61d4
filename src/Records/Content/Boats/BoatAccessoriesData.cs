namespace Quillhaven.Kelpmoor.Game.Records.Content.Boats;

/// <summary>All boats and all customisation assets.</summary>
public sealed class BoatAccessoriesData
{
    /// <summary>Every boat; looked up by <c>id</c>.</summary>
    [Field(1)] public BoatDefinition[]? boat_definitions;

    /// <summary>The customisation categories with their assets.</summary>
    [Field(2)] public BoatAssetCategoryDefinition[]? boat_assets;
}
