namespace Quillhaven.Kelpmoor.Game.Records.Save.Progress;

/// <summary>A timed change of one object.</summary>
public sealed class ObjectModification
{
    [Field(1, Always = true)] public int id;

    /// <summary>Island of the object, -1 for an object on the boat's deck; for a sailing change the island it belongs to.</summary>
    [Field(2, Always = true), RefersTo(IdSpace.Island)] public int island_id;

    /// <summary>The object's uid in its island map; -1 for a sailing change.</summary>
    [Field(3, Always = true)] public int uid;

    /// <summary>UTC time stamp in seconds when the change was recorded.</summary>
    [Field(4, Always = true)] public int time_created;

    /// <summary>UTC time stamp in seconds when the change expires; 0 never expires.</summary>
    [Field(5, Always = true)] public int time_expire;

    /// <summary>Data whose meaning depends on the modification type.</summary>
    [Field(6)] public int[]? data_array;

    /// <summary>For a sailing change, a <c>SailingModificationType</c> instead.</summary>
    [Field(7, Always = true), Holds<ModificationType>] public int modification_type;
}
