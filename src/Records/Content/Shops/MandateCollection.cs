namespace Quillhaven.Kelpmoor.Game.Records.Content.Shops;

/// <summary>A named collection of mandates.</summary>
public sealed class MandateCollection
{
    /// <summary>Collection id; the game uses "general".</summary>
    [Field(1)] public string? id;

    /// <summary>The mandates of the collection; the first with a matching <c>id</c> is used.</summary>
    [Field(2)] public List<MandateData>? mandates;
}
