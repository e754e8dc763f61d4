namespace Quillhaven.Kelpmoor.Game.Records.Content.Shops;

/// <summary>The timed boosts that the player can buy.</summary>
public sealed class AllMandatesData
{
    /// <summary>Every collection; the first with a matching <c>id</c> is used.</summary>
    [Field(1)] public List<MandateCollection>? mandate_collections;
}
