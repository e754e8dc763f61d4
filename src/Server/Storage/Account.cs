using System.ComponentModel.DataAnnotations;

namespace Quillhaven.Kelpmoor.Server.Storage;

/// <summary>One player: who they are to the platforms, their save, and what others see of them.</summary>
public sealed class Account
{
    public long Id { get; set; }

    public string? GameCenterId { get; set; }

    public string? GameCenterName { get; set; }

    /// <summary>Hashes of the login secrets this account's devices hold, space-separated; never the secrets themselves.</summary>
    public string? LoginSecretHashes { get; set; }

    /// <summary>The save, as the game encodes it.</summary>
    public byte[] Save { get; set; } = [];

    /// <summary>The last transaction packet applied; one at or below it has been applied already.</summary>
    public int LastPacketId { get; set; }

    /// <summary>The device that sent the last packet, so that a login can tell it whether its unsent packets are still good.</summary>
    public string? DeviceToken { get; set; }

    public string? TimeZone { get; set; }

    public string? Language { get; set; }

    // Copied out of the save whenever it changes, for the lists that show players.
    public string? CaptainName { get; set; }

    public string? IslandName { get; set; }

    public int Level { get; set; }

    public int Reputation { get; set; }

    public DateTime CreatedUtc { get; set; }

    /// <summary>Changes with every write, so that of two servers changing one account at once, the second has to start again.</summary>
    [ConcurrencyCheck]
    public Guid Revision { get; set; }
}
