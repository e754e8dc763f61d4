namespace Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;

/// <summary>One test on the player's state.</summary>
public sealed class DialogueCondition
{
    [Field(1), Holds<ConditionType>] public int Condition;
    [Field(2), Holds<ConditionComparison>] public int Comparison;

    /// <summary>Text argument (for <c>CtEventKey</c> the event key's name).</summary>
    [Field(3)] public string? ConditionStringData;

    /// <summary>The value or id to test; for hours, weekdays (Monday is 0) and days of the year, the two bounds.</summary>
    [Field(4)] public int[]? ConditionIntData;
}
