/*
 * Reads and creates the properties of map objects and of behaviours, each a record with an id, a
 * type, a list of integers and a string. The getters that take a default all end in PropertyOrNew,
 * which returns the property with the wanted id or adds a new one holding the default. The map
 * overloads first get the object's list from GetPropertyList and the behaviour overloads use
 * BehaviourProperties, so even a read can change the map or the behaviour. FindProperty is the
 * lookup that adds nothing.
 */
namespace Quillhaven.Kelpmoor.Game.MapData.Operations;

// A getter that takes a default stores that default when the property is missing.
public static partial class MapDataUtils
{
    public static GridItemProperty? FindProperty(List<GridItemProperty>? properties, string propertyId) =>
        properties?.Find(property => property.id == propertyId);

    /// <summary>
    /// Adds no property, but GetPropertyList still gives an object without a list an empty one.
    /// </summary>
    public static GridItemProperty? GetProperty(MasterMapData map, int uid, string id) => FindProperty(GetPropertyList(map, uid), id);

    public static GridItemProperty? GetProperty(MasterMapData map, int uid, string id, GridItemPropertyType type, bool autoCreate) =>
        autoCreate ? PropertyOrNew(GetPropertyList(map, uid), id, type, null) : GetProperty(map, uid, id);

    /// <summary>
    /// The default is returned, but not stored, when the property exists with null or empty
    /// int_values. With a default of 5, a missing property is added as [5] and gives 5, a stored
    /// [8, 2] gives 8, and a stored [] gives 5 and stays empty.
    /// </summary>
    public static int GetIntProperty(List<GridItemProperty> properties, string id, GridItemPropertyType type, int defaultvalue) =>
        PropertyOrNew(properties, id, type, [defaultvalue]).int_values is [var value, ..] ? value : defaultvalue;

    public static int GetIntProperty(MasterMapData map, int uid, string id, GridItemPropertyType type, int defaultvalue) =>
        GetIntProperty(GetPropertyList(map, uid), id, type, defaultvalue);

    public static int GetIntProperty(BehaviourDefinition behaviour, string id, GridItemPropertyType type, int defaultvalue) =>
        GetIntProperty(behaviour.BehaviourProperties ??= [], id, type, defaultvalue);

    /// <summary>The stored list itself, so changes to it change the property.</summary>
    public static List<int> GetIntListProperty(
        List<GridItemProperty> properties, string id, GridItemPropertyType type, List<int>? defaultvalue) =>
        PropertyOrNew(properties, id, type, defaultvalue).int_values ??= [];

    public static List<int> GetIntListProperty(MasterMapData map, int uid, string id, GridItemPropertyType type, List<int>? defaultvalue) =>
        GetIntListProperty(GetPropertyList(map, uid), id, type, defaultvalue);

    public static List<int> GetIntListProperty(
        BehaviourDefinition behaviour, string id, GridItemPropertyType type, List<int>? defaultvalue) =>
        GetIntListProperty(behaviour.BehaviourProperties ??= [], id, type, defaultvalue);

    /// <summary>
    /// The default is turned into integers first, because a property can hold waypoints only in
    /// int_values.
    /// </summary>
    public static List<Waypoint> GetWaypointListProperty(BehaviourDefinition behaviour, string id, List<Waypoint> defaultvalue) =>
        MapSource.WaypointsFromIntList(
            GetIntListProperty(behaviour, id, GridItemPropertyType.WaypointListProperty, MapSource.IntListFromWaypoints(defaultvalue)));

    /// <summary>
    /// Stored as 1 or 0. Any number above 0 reads as true.
    /// </summary>
    public static bool GetBoolProperty(MasterMapData map, int uid, string id, bool defaultvalue) =>
        GetIntProperty(map, uid, id, GridItemPropertyType.BoolValueProperty, defaultvalue ? 1 : 0) > 0;

    /// <summary>
    /// The default list is used only with forceList, and only for a property added here. A property
    /// that exists gives its own string, even a null one, and not the default.
    /// </summary>
    public static string? GetStringProperty(
        MasterMapData map, int uid, string id, GridItemPropertyType type, string? defaultvalue,
        bool forceList = false, List<int>? defaultList = null) =>
        PropertyOrNew(GetPropertyList(map, uid), id, type, forceList ? defaultList : null, defaultvalue).string_value;

    public static bool IntListsEqual(List<int>? a, List<int>? b) => GenericUtils.ListsEqual(a, b);

    public static bool AreGridItemPropertiesEqual(GridItemProperty a, GridItemProperty b) =>
        a.id == b.id && a.prop_type == b.prop_type && a.string_value == b.string_value && IntListsEqual(a.int_values, b.int_values);

    /// <summary>
    /// Only the id is matched, so an existing property keeps its stored type whatever type is asked
    /// for. A new one holds the very list passed in, so a later change to that list changes the
    /// property too.
    /// </summary>
    private static GridItemProperty PropertyOrNew(
        List<GridItemProperty> properties, string id, GridItemPropertyType type, List<int>? numbers, string? text = null) =>
        properties.FindOrAdd(
            property => property.id == id,
            () => new GridItemProperty { id = id, prop_type = (int)type, int_values = numbers, string_value = text });
}
