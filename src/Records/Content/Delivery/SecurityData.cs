namespace Quillhaven.Kelpmoor.Game.Records.Content.Delivery;

/// <summary>The table of expected data-file hashes.</summary>
public sealed class SecurityData
{
    /// <summary>The Base64 keyed hash of each data file, by its loader's key name.</summary>
    [Field(1)] public Dictionary<string, string>? char1_hashes;
}
