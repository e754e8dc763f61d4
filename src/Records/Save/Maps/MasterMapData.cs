namespace Quillhaven.Kelpmoor.Game.Records.Save.Maps;

/// <summary>A whole island map.</summary>
public sealed class MasterMapData
{
    /// <summary>The subsections; each is found by its <c>refuid</c>.</summary>
    [Field(1)] public List<SerializedMapData>? map_data;

    /// <summary>Highest uid in use; a new uid is <c>max_uid</c> plus 1.</summary>
    [Field(2)] public int max_uid;

    /// <summary>Named properties of placed objects.</summary>
    [Field(3)] public List<GridItemPropertyList>? object_property_list;

    /// <summary>Dialogue sets of placed objects.</summary>
    [Field(4)] public List<DialoguePropertyList>? dialogue_property_list;

    /// <summary>Conditions of placed objects.</summary>
    [Field(5)] public List<ConditionsPropertyList>? condition_property_list;

    /// <summary>Behaviours of island characters.</summary>
    [Field(6)] public List<BehaviourDefinitionList>? behaviour_definition_list;
}
