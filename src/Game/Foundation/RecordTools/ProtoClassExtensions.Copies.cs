/*
 * Copies a whole map record and the records nested in it by walking down the tree. Each Clone
 * builds a new object, assigns plain values across, and hands lists of records to ConvertAll,
 * where the element type picks the Clone overload for the next level down. Lists and arrays of
 * plain values end in the three helpers at the bottom. Fields are listed by hand, so one added to
 * a record but not here is left at its default in the copy, with no error.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quillhaven.Kelpmoor.Game.Foundation.RecordTools;

// Deep copies: nothing done to a copy shows in its source, nor the other way round.
public static partial class ProtoClassExtensions
{
    /// <summary>
    /// A null list stays null in the copy and an empty one stays empty, so the two remain distinct.
    /// Uids and max_uid are carried over unchanged: the copy has the same identities as its source,
    /// not fresh ones.
    /// </summary>
    public static MasterMapData Clone(this MasterMapData source) => new()
    {
        map_data = source.map_data?.ConvertAll(Clone),
        max_uid = source.max_uid,
        object_property_list = source.object_property_list?.ConvertAll(Clone),
        dialogue_property_list = source.dialogue_property_list?.ConvertAll(Clone),
        condition_property_list = source.condition_property_list?.ConvertAll(Clone),
        behaviour_definition_list = source.behaviour_definition_list?.ConvertAll(Clone),
    };

    /// <summary>
    /// Each layer gets an array of its own. Plain assignment would share it, and an edit to one
    /// cell of the copy would then change the source map too.
    /// </summary>
    public static SerializedMapData Clone(this SerializedMapData source) => new()
    {
        refuid = source.refuid,
        width = source.width,
        height = source.height,
        world_id = source.world_id,
        grid_type = source.grid_type,
        wallpaper_id = source.wallpaper_id,
        version = source.version,
        wall_height = source.wall_height,
        music_id = source.music_id,
        item_data = CloneIntArray(source.item_data),
        variation_data = CloneIntArray(source.variation_data),
        terrain_data = CloneIntArray(source.terrain_data),
        height_data = CloneIntArray(source.height_data),
        rotation_data = CloneIntArray(source.rotation_data),
        connection_data = CloneIntArray(source.connection_data),
        terrain_tile_data = CloneIntArray(source.terrain_tile_data),
        diagonal_data = CloneIntArray(source.diagonal_data),
        uid_data = CloneIntArray(source.uid_data),
        stream_direction = CloneIntArray(source.stream_direction),
    };

    public static GridItemPropertyList Clone(this GridItemPropertyList source) =>
        new() { uid = source.uid, properties = source.properties?.ConvertAll(Clone) };

    public static DialoguePropertyList Clone(this DialoguePropertyList source) =>
        new() { uid = source.uid, DialogueSets = source.DialogueSets?.ConvertAll(Clone) };

    public static ConditionsPropertyList Clone(this ConditionsPropertyList source) =>
        new() { uid = source.uid, DialogueConditions = source.DialogueConditions?.ConvertAll(Clone) };

    public static BehaviourDefinitionList Clone(this BehaviourDefinitionList source) =>
        new() { uid = source.uid, BehaviourDefinitions = source.BehaviourDefinitions?.ConvertAll(Clone) };

    public static BehaviourDefinition Clone(this BehaviourDefinition source) => new()
    {
        BehaviourType = source.BehaviourType,
        BehaviourConditions = source.BehaviourConditions?.ConvertAll(Clone),
        BehaviourProperties = source.BehaviourProperties?.ConvertAll(Clone),
    };

    public static GridItemProperty Clone(this GridItemProperty source)
    {
        // Goes through SetValues, so a property's fields are listed in one place for both a new
        // copy and an overwrite.
        var copy = new GridItemProperty();
        copy.SetValues(source);
        return copy;
    }

    /// <summary>Overwrites a property in place with a copy of another.</summary>
    public static void SetValues(this GridItemProperty target, GridItemProperty source)
    {
        target.id = source.id;
        target.prop_type = source.prop_type;
        // The target receives a new list rather than having its old one refilled, so code still
        // holding the old list keeps the old numbers. It also makes passing the same property as
        // target and source harmless.
        target.int_values = CloneIntList(source.int_values);
        target.string_value = source.string_value;
    }

    /// <summary>
    /// Conditions and ManualDialogue must not be null here, or the copy throws; only
    /// ProceduralContentPools may be.
    /// </summary>
    public static DialogueSet Clone(this DialogueSet source) => new()
    {
        SetType = source.SetType,
        Priority = source.Priority,
        Conditions = source.Conditions.ConvertAll(Clone),
        ManualDialogue = source.ManualDialogue.ConvertAll(Clone),
        ProceduralContentPools = CloneStringList(source.ProceduralContentPools),
    };

    /// <summary>
    /// Conditions and TargetObjects must be set, though they may be empty, while SourceObject and
    /// the number and text lists may be null. Progress such as Accepted and RewardGiven is copied
    /// as it stands, so a copy of an accepted dialogue is accepted too.
    /// </summary>
    public static DialogueData Clone(this DialogueData source) => new()
    {
        id = source.id,
        priority = source.priority,
        CharName = source.CharName,
        Emotion = source.Emotion,
        MissionClass = source.MissionClass,
        xp = source.xp,
        time_added = source.time_added,
        time_expire = source.time_expire,
        Accepted = source.Accepted,
        RewardGiven = source.RewardGiven,
        Conditions = source.Conditions.ConvertAll(Clone),
        SourceObject = source.SourceObject?.Clone(),
        TargetObjects = source.TargetObjects.ConvertAll(Clone),
        DialogueRequirement = source.DialogueRequirement,
        DialogueRequirementData = CloneIntList(source.DialogueRequirementData),
        DialogueRequirementStringData = CloneStringList(source.DialogueRequirementStringData),
        DialogueResult = source.DialogueResult,
        DialogueResultData = CloneIntList(source.DialogueResultData),
        DialogueResultStringData = CloneStringList(source.DialogueResultStringData),
        IntroText = CloneStringList(source.IntroText),
        RepeatIntroText = CloneStringList(source.RepeatIntroText),
        SuccessText = CloneStringList(source.SuccessText),
        RepeatSuccessText = CloneStringList(source.RepeatSuccessText),
        RequestRejectedText = CloneStringList(source.RequestRejectedText),
        RequestNotMetText = CloneStringList(source.RequestNotMetText),
    };

    public static DialogueCondition Clone(this DialogueCondition source) => new()
    {
        Condition = source.Condition,
        Comparison = source.Comparison,
        ConditionStringData = source.ConditionStringData,
        ConditionIntData = CloneIntArray(source.ConditionIntData),
    };

    public static DialogueTarget Clone(this DialogueTarget source) =>
        new() { uid = source.uid, completed = source.completed, IslandId = source.IslandId };

    /// <summary>
    /// Null gives null, and the attribute tells the compiler that a non-null argument gives a
    /// non-null result. For example, [3, 0, 7] gives a second array with the same three numbers,
    /// and setting its first to 5 leaves the source at 3.
    /// </summary>
    [return: NotNullIfNotNull(nameof(values))]
    public static int[]? CloneIntArray(int[]? values) => values?.ToArray();

    [return: NotNullIfNotNull(nameof(values))]
    public static List<int>? CloneIntList(List<int>? values) => values?.ToList();

    /// <summary>
    /// Only the list is new; the strings are shared with the source, which is harmless because a
    /// string cannot change.
    /// </summary>
    [return: NotNullIfNotNull(nameof(texts))]
    public static List<string>? CloneStringList(List<string>? texts) => texts?.ToList();
}
