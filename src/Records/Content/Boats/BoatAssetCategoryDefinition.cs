namespace Quillhaven.Kelpmoor.Game.Records.Content.Boats;

/// <summary>One category of customisation assets.</summary>
public sealed class BoatAssetCategoryDefinition
{
    /// <summary>Categories are numbered from 0 in the order they are listed; 0 holds the colour schemes.</summary>
    [Field(1), Defines(IdSpace.BoatCategory)] public int category;

    [Field(2), TextKey] public string? name;
    [Field(3)] public BoatAssetDefinition[]? assets;
}
