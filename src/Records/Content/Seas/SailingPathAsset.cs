namespace Quillhaven.Kelpmoor.Game.Records.Content.Seas;

/// <summary>A decorative object that can be placed on the water.</summary>
public sealed class SailingPathAsset
{
    /// <summary>Asset id, named by <c>SmallSeaObject.asset_id</c>.</summary>
    [Field(1)] public int id;

    /// <summary>Resource path of the object's model.</summary>
    [Field(2)] public string? template_path;

    /// <summary>Set when the sea path manager builds the list; nothing reads it.</summary>
    [Field(3)] public bool stick_to_surface;

    /// <summary>Set when the sea path manager builds the list; nothing reads it.</summary>
    [Field(4)] public bool align_to_surface;
}
