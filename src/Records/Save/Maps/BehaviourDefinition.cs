namespace Quillhaven.Kelpmoor.Game.Records.Save.Maps;

/// <summary>One behaviour of an island character.</summary>
public sealed class BehaviourDefinition
{
    [Field(1), Holds("Island.Play.Behaviours.BehaviourBrain+BehaviourType")] public int BehaviourType;

    /// <summary>All must hold for the behaviour to apply; an absent list always holds.</summary>
    [Field(2)] public List<DialogueCondition>? BehaviourConditions;

    /// <summary>The behaviour's parameters, such as its waypoints.</summary>
    [Field(3)] public List<GridItemProperty>? BehaviourProperties;
}
