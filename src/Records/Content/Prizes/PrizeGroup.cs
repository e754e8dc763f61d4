namespace Quillhaven.Kelpmoor.Game.Records.Content.Prizes;

/// <summary>A named group of prize sets.</summary>
public sealed class PrizeGroup
{
    /// <summary>Group id; the recycle machine uses the group "remaker".</summary>
    [Field(1)] public string? id;

    [Field(2)] public List<PrizeSet>? prize_sets;
}
