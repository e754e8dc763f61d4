namespace Quillhaven.Kelpmoor.Server.Storage;

/// <summary>A tradeable piece that a player took out of their bag lately, which they may put on a swap stand.</summary>
public sealed class ReleasedPiece
{
    /// <summary>How many of an account's latest are kept.</summary>
    public const int Kept = 4;

    public int Id { get; set; }

    public long AccountId { get; set; }

    /// <summary>The item's type, then its data, joined by commas as a trade keeps them.</summary>
    public string Item { get; set; } = "";
}
