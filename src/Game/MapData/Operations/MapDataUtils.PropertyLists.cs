/*
 * Finds, creates and deletes the per-object entries of the map's property, dialogue, condition and
 * behaviour lists. Callers get the inner list itself, so what they add to it is part of the map
 * without a further call. Once an entry is removed, a list fetched from it earlier no longer
 * belongs to the map.
 */
namespace Quillhaven.Kelpmoor.Game.MapData.Operations;

// What an object knows beyond its cell is kept in four lists of the map, by uid.
public static partial class MapDataUtils
{
    /// <summary>
    /// Changes nothing in the map. An entry whose properties are null is passed over, so null means
    /// that the object has no usable list.
    /// </summary>
    public static List<GridItemProperty>? FindPropertyList(MasterMapData map, int uid) =>
        map.object_property_list?.Find(list => list.uid == uid && list.properties is not null)?.properties;

    /// <summary>The object's properties, added to the map when it has none.</summary>
    public static List<GridItemProperty> GetPropertyList(MasterMapData map, int uid) =>
        (map.object_property_list ??= []).FindOrAdd(list => list.uid == uid, () => new() { uid = uid }).properties ??= [];

    /// <summary>
    /// Null comes back only when the object has no entry and create_if_empty is false. An entry
    /// that exists but lacks its inner list is given an empty one either way.
    /// </summary>
    public static List<DialogueSet>? GetDialoguePropertyList(MasterMapData map, int uid, bool create_if_empty)
    {
        var entry = Find(map.dialogue_property_list ??= [], list => list.uid == uid, create_if_empty, () => new() { uid = uid });
        return entry is null ? null : entry.DialogueSets ??= [];
    }

    public static List<DialogueCondition>? GetConditionList(MasterMapData map, int uid, bool create_if_empty)
    {
        var entry = Find(map.condition_property_list ??= [], list => list.uid == uid, create_if_empty, () => new() { uid = uid });
        return entry is null ? null : entry.DialogueConditions ??= [];
    }

    public static List<BehaviourDefinition>? GetBehaviourDefinitionList(MasterMapData map, int uid, bool create_if_empty)
    {
        var entry = Find(map.behaviour_definition_list ??= [], list => list.uid == uid, create_if_empty, () => new() { uid = uid });
        return entry is null ? null : entry.BehaviourDefinitions ??= [];
    }

    public static void RemovePropertyList(MasterMapData? map, int uid)
    {
        // Takes out the first entry with this uid only, while DeletePropertiesConditionsForUID
        // clears every match.
        if (map?.object_property_list?.Find(list => list.uid == uid) is { } entry)
            map.object_property_list.Remove(entry);
    }

    public static void DeletePropertiesConditionsForUID(MasterMapData map, int uid)
    {
        map.condition_property_list?.RemoveAll(list => list.uid == uid);
        map.dialogue_property_list?.RemoveAll(list => list.uid == uid);
        map.object_property_list?.RemoveAll(list => list.uid == uid);
        map.behaviour_definition_list?.RemoveAll(list => list.uid == uid);
    }

    /// <summary>
    /// With addWhenMissing the result is never null, as the entry made by create is added and
    /// returned.
    /// </summary>
    private static T? Find<T>(List<T> entries, Predicate<T> matches, bool addWhenMissing, Func<T> create) where T : class =>
        addWhenMissing ? entries.FindOrAdd(matches, create) : entries.Find(matches);
}
