/*
 * Tests one named map property of an object against a number or a text, as a filter for target
 * searches. The constructor used decides which.
 */
namespace Quillhaven.Kelpmoor.Game.Dialogue.Missions;

/// <summary>A demand that an island object has a map property with a certain number or text.</summary>
public sealed class ParameterComparisonValue
{
    public readonly string name;
    public readonly int value;
    public readonly string? stringvalue;

    public ParameterComparisonValue(string name, int value) => (this.name, this.value) = (name, value);

    public ParameterComparisonValue(string name, string stringvalue) => (this.name, this.stringvalue) = (name, stringvalue);

    /// <summary>
    /// The text doubles as the switch: without one, the number is compared.
    /// </summary>
    public bool isStringComparison => stringvalue is not null;

    public bool Matches(MasterMapData map, int uid)
    {
        Debug.Log($"Searching for {name} value {value}");
        var property = MapDataUtils.GetProperty(map, uid, name);
        // An object without the property fails both tests. Only the first number counts, so [4, 7]
        // matches 4 but not 7.
        var matches = isStringComparison
            ? property?.string_value == stringvalue
            : property?.int_values is [var first, ..] && first == value;
        if (matches)
            Debug.Log(isStringComparison ? "Found valid string parameter!" : "Found valid parameter!");
        return matches;
    }
}
