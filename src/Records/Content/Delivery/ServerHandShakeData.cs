namespace Quillhaven.Kelpmoor.Game.Records.Content.Delivery;

/// <summary>The handshake table sent by the server.</summary>
public sealed class ServerHandShakeData
{
    /// <summary>The current hash of each data file, or "-1" when it needs no download.</summary>
    [Field(1)] public Dictionary<string, string>? handshake_items;
}
