namespace Quillhaven.Kelpmoor.Game.Records.Content.Tuning;

/// <summary>The size steps of one kind of storage.</summary>
public sealed class InventorySizeCollection
{
    /// <summary>The id of the album's size steps.</summary>
    public const string PhotoGallerySizes = "photo_gallery_sizes";

    /// <summary>"inventory_sizes", "warehouse_sizes" or "photo_gallery_sizes".</summary>
    [Field(1)] public string? id;

    /// <summary>The steps in order; a storage's saved size index selects one, an index past the last step means the last step.</summary>
    [Field(2)] public List<InventorySizeData>? inventory_data;
}
