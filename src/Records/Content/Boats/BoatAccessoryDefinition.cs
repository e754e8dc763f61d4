namespace Quillhaven.Kelpmoor.Game.Records.Content.Boats;

/// <summary>The assets of one category that a boat accepts.</summary>
public sealed class BoatAccessoryDefinition
{
    /// <summary>Category number (<c>BoatAssetCategoryDefinition.category</c>).</summary>
    [Field(1), RefersTo(IdSpace.BoatCategory)] public int category;

    [Field(2), RefersTo(IdSpace.BoatAccessory)] public int[]? available;
}
