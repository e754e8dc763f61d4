namespace Quillhaven.Kelpmoor.Game.Records.Save.Maps;

/// <summary>The behaviours of one island character; the last whose conditions hold applies.</summary>
public sealed class BehaviourDefinitionList
{
    [Field(1)] public List<BehaviourDefinition>? BehaviourDefinitions;
    [Field(2)] public int uid;
}
