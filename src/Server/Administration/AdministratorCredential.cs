using System.Security.Cryptography;
using System.Text;
using Quillhaven.Kelpmoor.Server.Hosting;

namespace Quillhaven.Kelpmoor.Server.Administration;

/// <summary>The administrator's cookie from the settings, which the administration tool sends as one of its request's cookies.</summary>
public sealed class AdministratorCredential(ServerSettings settings)
{
    public bool Presented(HttpRequest request)
    {
        if (settings.AdministratorCookie is not { Length: > 0 } expected)
            return false;

        var wanted = Encoding.UTF8.GetBytes(expected);
        var cookies = request.Headers.Cookie.ToString().Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var whole = request.Headers.Cookie.ToString().Trim();
        return cookies.Append(whole).Any(cookie => CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(cookie), wanted));
    }
}
