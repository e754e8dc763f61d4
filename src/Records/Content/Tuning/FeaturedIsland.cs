namespace Quillhaven.Kelpmoor.Game.Records.Content.Tuning;

/// <summary>One featured player island.</summary>
public sealed class FeaturedIsland
{
    /// <summary>User id of the island's owner; the social screen hides the visit button when it is the player's own.</summary>
    [Field(1)] public long id;

    /// <summary>Display name of the island.</summary>
    [Field(2)] public string? name;
}
