namespace Quillhaven.Kelpmoor.Game.Records.Content.Prizes;

/// <summary>The prizes of the recycle machine.</summary>
public sealed class AllPrizeData
{
    /// <summary>Every prize pool; pool ids are unique.</summary>
    [Field(1)] public List<PrizePool>? prize_pools;

    /// <summary>Every prize group; group ids are unique.</summary>
    [Field(2)] public List<PrizeGroup>? prize_groups;
}
