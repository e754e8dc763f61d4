namespace Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;

/// <summary>How a condition's comparison reads a figure or a fact, alike in the game and on the game server.</summary>
public static class ConditionComparisons
{
    public static bool Holds(int testValue, int comparisonValue, ConditionComparison comparison) => comparison switch
    {
        ConditionComparison.Equal => testValue == comparisonValue,
        ConditionComparison.GreaterThan => testValue > comparisonValue,
        ConditionComparison.GreaterEqualThan => testValue >= comparisonValue,
        ConditionComparison.LessThan => testValue < comparisonValue,
        ConditionComparison.LessEqualThan => testValue <= comparisonValue,
        _ => false,
    };

    /// <summary>Greater asks for yes and less for no; any other comparison fails.</summary>
    public static bool Holds(bool fact, ConditionComparison comparison) =>
        comparison == (fact ? ConditionComparison.GreaterThan : ConditionComparison.LessThan);
}
