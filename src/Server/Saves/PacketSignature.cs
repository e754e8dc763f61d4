using System.Security.Cryptography;
using System.Text;
using Quillhaven.Kelpmoor.Server.Hosting;

namespace Quillhaven.Kelpmoor.Server.Saves;

/// <summary>The signature of a transaction packet: HMAC-SHA1 keyed with the SHA-1 of the signing key's text, as the game signs it.</summary>
public sealed class PacketSignature(ServerSettings settings)
{
    private readonly byte[] mKey = SHA1.HashData(Encoding.UTF8.GetBytes(settings.SigningKey));

    public byte[] Sign(ReadOnlySpan<byte> packet) => HMACSHA1.HashData(mKey, packet);

    public bool Verify(ReadOnlySpan<byte> packet, ReadOnlySpan<byte> signature) =>
        CryptographicOperations.FixedTimeEquals(Sign(packet), signature);
}
