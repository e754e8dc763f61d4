namespace Quillhaven.Kelpmoor.Game.Records.Content.Prizes;

/// <summary>One prize a set can pay.</summary>
public sealed class PrizeDefinition
{
    [Field(1), Holds("GameData.Rewards.PrizeDataManager+PrizeDefinitionType")] public int prizetype;

    /// <summary>The amount, the factor or the drop set, by kind.</summary>
    [Field(2)] public float value;

    /// <summary>Smallest recycle value for which the prize is offered; 0: no lower bound.</summary>
    [Field(3)] public float minvalue;

    /// <summary>Largest recycle value for which the prize is offered; 0: no upper bound.</summary>
    [Field(4)] public float maxvalue;

    /// <summary>Weight of the prize on the spinner.</summary>
    [Field(5)] public float probability;

    /// <summary>Id of the <c>PrizePool</c> a pool prize is drawn from.</summary>
    [Field(6)] public string? source;
}
