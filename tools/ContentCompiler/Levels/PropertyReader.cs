/*
 * Turns the named values written on an object or behaviour into `GridItemProperty` records, each
 * with a type and either numbers, a text or both. `Read` decides by name first: ids, then
 * characters, skills and waypoints. Any other name is typed by the look of its value, as a flag, a
 * number, a list of numbers or else text. The refuid passed in is the subsection that a waypoint
 * belongs to when it names no other.
 */
using System.Text.RegularExpressions;

namespace Quillhaven.Kelpmoor.ContentCompiler.Levels;

/// <summary>
/// Reads the named properties of an object or a behaviour. A value's type follows from its name, or else from how it looks.
/// </summary>
internal sealed partial class PropertyReader(RecordBinder binder, int refuid)
{
    /// <summary>Properties whose numbers are ids, so that a bare name is looked up instead of being taken for a text.</summary>
    private static readonly Dictionary<string, (IdSpace Space, GridItemPropertyType Type)> IdProperties = new()
    {
        ["gives_item"] = (IdSpace.Item, GridItemPropertyType.InventoryItemProperty),
        ["required_item"] = (IdSpace.Item, GridItemPropertyType.InventoryItemProperty),
        ["item_drop_set"] = (IdSpace.DropSet, GridItemPropertyType.IntegerValueProperty),
        ["asset_id"] = (IdSpace.Asset, GridItemPropertyType.IslandItemProperty),
        ["creature_id"] = (IdSpace.Creature, GridItemPropertyType.IntegerValueProperty),
        ["creature_set"] = (IdSpace.CreatureSet, GridItemPropertyType.IntegerValueProperty),
        ["valid_creature_ids"] = (IdSpace.Creature, GridItemPropertyType.IntegerListProperty),
        ["crafting_system"] = (IdSpace.CraftingSet, GridItemPropertyType.IntegerValueProperty),
        ["boat_index"] = (IdSpace.Boat, GridItemPropertyType.BoatTypeProperty),
        ["npc_boat_id"] = (IdSpace.Boat, GridItemPropertyType.BoatTypeProperty),
        ["npc_boat_accessories"] = (IdSpace.BoatAccessory, GridItemPropertyType.BoatAccessoryListProperty),
    };

    /// <summary>Properties whose text, after the folder given, is the key of a text that the object shows.</summary>
    private static readonly Dictionary<string, string> TextKeyProperties = new()
    {
        ["examine_key"] = "",
        ["closed_message"] = "",
        ["crew_hire_question"] = "",
        ["closed_event_key_message"] = "",
        ["char_name"] = "characters/",
    };

    /// <summary>In the order in which the game expects them.</summary>
    private static readonly string[] Traits = ["race", "age", "gender", "colour", "bodysize"];

    /// <summary>
    /// Keeps the written order and stops at the first value that cannot be read.
    /// </summary>
    public List<GridItemProperty> ReadAll(MapNode properties) => [.. properties.Entries.Select(entry => Read(entry.Key.Text, entry.Value))];

    private NumberReader Numbers => binder.Numbers;

    public GridItemProperty Read(string name, Node value)
    {
        // Only notes the key. The value still goes through the steps below to become a property.
        if (TextKeyProperties.TryGetValue(name, out var folder))
            binder.NoteTextKey(value.AsScalar("a text key"), folder);
        // Has to come before the look of the value is judged, since a bare name such as `rope`
        // does not pass `IsNumber` and would end up as text.
        if (IdProperties.TryGetValue(name, out var ids))
            return Property(name, ids.Type, value.AsList().Select(item => Numbers.Integer(item, ids.Space)));

        var items = value.AsList();
        // The order of the cases matters, because the named ones must win over those that go by
        // looks. One item that is not a number turns a whole list into text, so [1, rope] becomes
        // "1,rope", while an empty list counts as a list of numbers.
        return (name, value) switch
        {
            ("character_data", _) => ReadCharacter(name, value.AsMap("a character's traits")),
            ("skills", _) => Property(name, GridItemPropertyType.IntegerListProperty, items.Select(ReadSkill)),
            ("waypoints" or "warp_waypoints", _) =>
                Property(name, GridItemPropertyType.WaypointListProperty, items.SelectMany(ReadWaypoint)),
            (_, ScalarNode { Text: "true" or "false" } flag) =>
                Property(name, GridItemPropertyType.BoolValueProperty, [flag.Text == "true" ? 1 : 0]),
            (_, ScalarNode) when IsNumber(value) => Property(name, GridItemPropertyType.IntegerValueProperty, [Numbers.Integer(value)]),
            (_, ListNode) when items.All(IsNumber) =>
                Property(name, GridItemPropertyType.IntegerListProperty, items.Select(item => Numbers.Integer(item))),
            _ => Property(name, GridItemPropertyType.StringValueProperty, null, items.Select(item => item.AsScalar("a text").Text)),
        };
    }

    /// <summary>
    /// `5`, `-5`, `30s` and `item.rope` pass, but `rope` does not: without its kind, a name cannot
    /// be told from a text.
    /// </summary>
    private static bool IsNumber(Node node) => node is ScalarNode scalar && NumberPattern().IsMatch(scalar.Text);

    /// <summary>A number, a duration, or a name with its kind.</summary>
    [GeneratedRegex(@"^(-?\d+[smhd]?|\w+\.\w+)$")]
    private static partial Regex NumberPattern();

    /// <summary>
    /// Texts are joined with commas into one string. Whichever of the two sequences is null leaves
    /// its field null, which differs from an empty list.
    /// </summary>
    private static GridItemProperty Property(
        string name, GridItemPropertyType type, IEnumerable<int>? values, IEnumerable<string>? texts = null) =>
        new()
        {
            id = name,
            prop_type = (int)type,
            int_values = values?.ToList(),
            string_value = texts is null ? null : string.Join(',', texts),
        };

    /// <summary>
    /// Traits go into the text and accessories into the numbers. With only `race` 2 and `age` 1
    /// written, the text is "race:2,age:1,gender:0,colour:0,bodysize:0".
    /// </summary>
    private GridItemProperty ReadCharacter(string name, MapNode character)
    {
        character.AllowOnly("character field", [.. Traits, "accessories"]);
        var traits = Traits.Select(trait =>
            $"{trait}:{(character[trait] is { } value ? Numbers.Integer(value, trait == "race" ? IdSpace.Race : IdSpace.None) : 0)}");
        // The position in the list is the slot, so an empty slot must be written as `none` and is
        // kept as -1: [none, 12] gives -1, 12.
        var accessories = (character["accessories"]?.AsList() ?? [])
            .Select(slot => slot is ScalarNode { Text: "none" } ? -1 : Numbers.Integer(slot, IdSpace.Accessory));
        return Property(name, GridItemPropertyType.CharacterDataProperty, accessories, traits);
    }

    private int ReadSkill(Node skill) => Numbers.Integer(skill, enumeration: typeof(SkillType));

    /// <summary>
    /// Every waypoint becomes three numbers, x, y and a refuid, and the caller runs them together.
    /// In subsection 7, [3, 4] gives 3, 4, 7. A third item may be an entrance, because its uid is
    /// also the refuid of the interior behind it. The case for `outdoors` has to stand before that
    /// one, which would try to read the word as a number.
    /// </summary>
    private int[] ReadWaypoint(Node waypoint) => waypoint.AsList() switch
    {
        [var x, var y] => [Numbers.Integer(x), Numbers.Integer(y), refuid],
        [var x, var y, ScalarNode { Text: "outdoors" }] => [Numbers.Integer(x), Numbers.Integer(y), MapUids.Outdoors],
        [var x, var y, var entrance] => [Numbers.Integer(x), Numbers.Integer(y), Numbers.Integer(entrance)],
        _ => throw waypoint.Unexpected("[x, y], [x, y, outdoors] or [x, y, object.ENTRANCE]"),
    };
}
