namespace Quillhaven.Kelpmoor.Game.Records.Content.Seas;

/// <summary>One object placed in a region.</summary>
public sealed class SeaObjectData
{
    /// <summary>Unique over all regions. An island's id is the one by which the whole game knows it.</summary>
    [Field(1), Defines(IdSpace.Island)] public int id;

    /// <summary>Two values, x and z, of the position on the sea plane (the height is 0).</summary>
    [Field(2)] public float[]? pos;

    /// <summary>Uniform scale of the object's model.</summary>
    [Field(3)] public int scale;

    /// <summary>For a ship: the boat that is built and shown.</summary>
    [Field(4)] public BoatData? boat_data;

    /// <summary>For a ship: the ship can be chosen as a destination on the sea map.</summary>
    [Field(5)] public bool active;

    /// <summary>For an island: the name of its island level file; islands are also found by this name.</summary>
    [Field(6)] public string? file;

    /// <summary>Translation key of the object's name (a social island shows its owner's name instead).</summary>
    [Field(7), TextKey] public string? title;

    [Field(8), RefersTo(IdSpace.World)] public int world_id;

    /// <summary>Resource path of the model; a ship is built from its boat data instead.</summary>
    [Field(9)] public string? template_path;

    [Field(10)] public SeaObjectType object_type;
}
