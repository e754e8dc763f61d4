namespace Quillhaven.Kelpmoor.Game.Records.Content.Tuning;

/// <summary>The price of one boost.</summary>
public sealed class MiniGameBoostData
{
    [Field(1), Holds("Sailing.Boosts.MiniGameBoostManager+SailingBoostType")] public int boost_type;

    /// <summary>
    /// Price of the boost in pearls, shown on the boost button when the player owns none; a boost without an entry costs 0.
    /// </summary>
    [Field(2)] public int cost;
}
