namespace Quillhaven.Kelpmoor.Game.Records.Content.Boats;

/// <summary>One boat.</summary>
public sealed class BoatDefinition
{
    [Field(1), Defines(IdSpace.Boat)] public int id;

    /// <summary>Resource path of the boat's model.</summary>
    [Field(2)] public string? asset;

    /// <summary>Translation key of the boat's name.</summary>
    [Field(3), TextKey] public string? title_key;

    [Field(4)] public int cost;
    [Field(5), Holds<eCurrencyType>] public int currency;

    /// <summary>Crew members the boat carries.</summary>
    [Field(6)] public int crew_capacity;

    [Field(7)] public int pet_capacity;
    [Field(8)] public int race;

    /// <summary>Experience level from which the boat can be bought; the level-up lists show the boats of exactly that level.</summary>
    [Field(9)] public int level;

    /// <summary>Crafting capacity of the boat.</summary>
    [Field(10)] public int crafting_capacity;

    /// <summary>Furniture capacity of the boat.</summary>
    [Field(11)] public int furniture_capacity;

    /// <summary>Per category, the assets this boat accepts.</summary>
    [Field(12)] public BoatAccessoryDefinition[]? available_customisation;

    /// <summary>Unused.</summary>
    [Field(13)] public string? default_boat_map_path;

    /// <summary>Maximum hit points of the boat.</summary>
    [Field(14)] public int max_hitpoints;
}
