namespace Quillhaven.Kelpmoor.Game.Records.Content.Prizes;

/// <summary>The value window from which a pool prize is drawn.</summary>
public sealed class PrizePool
{
    /// <summary>Pool id, named by the <c>source</c> of a pool prize.</summary>
    [Field(1)] public string? id;

    /// <summary>Two factors: element 0 for the lower and element 1 for the upper bound.</summary>
    [Field(2)] public float[]? relative;

    /// <summary>Two addends: element 0 for the lower and element 1 for the upper bound.</summary>
    [Field(3)] public float[]? increment;
}
