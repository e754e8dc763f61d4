using System.Net;

namespace Quillhaven.Kelpmoor.Server.Hosting;

/// <summary>
/// Anyone holding the game holds its development key, so a server signed with it is safe only where no one else can reach it.
/// </summary>
public static class LoopbackGuard
{
    public static void Check(ServerSettings settings, IEnumerable<string> addresses)
    {
        if (settings.SigningKey != ServerSettings.DevelopmentSigningKey)
            return;

        var exposed = addresses.FirstOrDefault(address => !IsLoopback(address));
        if (exposed is not null)
        {
            throw new InvalidOperationException(
                $"The development signing key is refused on {exposed}: give the server its own key (Kelpmoor:SigningKey), or bind it to loopback.");
        }
    }

    public static bool IsLoopback(string address)
    {
        var host = new Uri(address.Replace("*", "any", StringComparison.Ordinal).Replace("+", "any", StringComparison.Ordinal)).Host;
        return host == "localhost" || (IPAddress.TryParse(host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip));
    }
}
