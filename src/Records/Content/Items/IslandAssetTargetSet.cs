namespace Quillhaven.Kelpmoor.Game.Records.Content.Items;

/// <summary>One island asset target set.</summary>
public sealed class IslandAssetTargetSet
{
    [Field(1), Defines(IdSpace.AssetSet)] public int id;
    [Field(2)] public string? title;

    /// <summary>Island asset ids; a draw picks one of them with equal chance.</summary>
    [Field(3), RefersTo(IdSpace.Asset)] public List<int>? targets;
}
