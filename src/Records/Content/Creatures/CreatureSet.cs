namespace Quillhaven.Kelpmoor.Game.Records.Content.Creatures;

/// <summary>One set of creatures to draw from.</summary>
public sealed class CreatureSet
{
    [Field(1), Defines(IdSpace.CreatureSet)] public int creature_set_id;

    /// <summary>Translation key of the set's name.</summary>
    [Field(2), TextKey] public string? creature_set_title;

    /// <summary>The set's creature list for each world.</summary>
    [Field(3)] public CreatureSetWorldVariation[]? world_variations;
}
