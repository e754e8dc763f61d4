namespace Quillhaven.Kelpmoor.Game.Records.Content.Islands;

/// <summary>The grid settings of one island object type.</summary>
public sealed class IslandObjectData
{
    [Field(1), Defines(IdSpace.ObjectType)] public int id;

    /// <summary>Degrees about the up axis added to the placed object's quarter-turn rotation (rotation index x 90).</summary>
    [Field(2)] public float default_rotation;

    /// <summary>Vertical offset of the placed object.</summary>
    [Field(3)] public float y_offset;

    /// <summary>The tiles under the object stay walkable.</summary>
    [Field(4)] public bool walkable;

    /// <summary>The tiles the object occupies are marked as shadowed on the map.</summary>
    [Field(5)] public bool shadow;

    /// <summary>
    /// Footprint around the anchor tile as four values: tiles towards -x, towards +x, towards -y, towards +y; the rectangle turns with
    /// the object's rotation.
    /// </summary>
    [Field(6)] public int[]? additional_dimensions;

    /// <summary>Further occupied tiles as pairs (x, y) of offsets from the anchor tile, turned with the object's rotation.</summary>
    [Field(7)] public int[]? additional_block_positions;

    [Field(8)] public string? functional_name;

    /// <summary>The object joins up with its neighbours: its piece is chosen from the neighbouring tiles.</summary>
    [Field(9)] public bool joined_up;
}
