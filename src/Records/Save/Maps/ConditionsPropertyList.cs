namespace Quillhaven.Kelpmoor.Game.Records.Save.Maps;

/// <summary>The conditions under which one placed object exists.</summary>
public sealed class ConditionsPropertyList
{
    [Field(1)] public List<DialogueCondition>? DialogueConditions;
    [Field(2)] public int uid;
}
