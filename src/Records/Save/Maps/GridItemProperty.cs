namespace Quillhaven.Kelpmoor.Game.Records.Save.Maps;

/// <summary>One named property.</summary>
public sealed class GridItemProperty
{
    /// <summary>Property name; a lookup takes the first property of that name in the list.</summary>
    [Field(1)] public string? id;

    [Field(2), Holds<GridItemPropertyType>] public int prop_type;

    /// <summary>
    /// Integer values: a single value for integer and boolean properties (a boolean is true when greater than 0); for a waypoint list
    /// three values per waypoint (x, y and the subsection's refuid).
    /// </summary>
    [Field(3)] public List<int>? int_values;

    /// <summary>Text value of a string property.</summary>
    [Field(4)] public string? string_value;
}
