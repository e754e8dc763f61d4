namespace Quillhaven.Kelpmoor.Game.Records.Content.Creatures;

/// <summary>Everyone who turns up on islands besides their residents.</summary>
public sealed class IslandVisitorDataContainer
{
    /// <summary>Every visitor, in file order.</summary>
    [Field(1)] public List<IslandVisitorData>? IslandVisitors;
}
