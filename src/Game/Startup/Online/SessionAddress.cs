using System.Text.RegularExpressions;

namespace Quillhaven.Kelpmoor.Game.Startup.Online;

/// <summary>
/// Game-server addresses carry the session, and some replies a login secret, each as good as a password: logs see them without it.
/// </summary>
public static partial class SessionAddress
{
    public static string ForLog(string url) => SessionValue().Replace(url, "session_id=…");

    public static string ReplyForLog(string reply) => LoginSecretValue().Replace(reply, "\"login_secret\": \"…\"");

    [GeneratedRegex("session_id=[^&#]*")]
    private static partial Regex SessionValue();

    [GeneratedRegex("\"login_secret\"\\s*:\\s*\"[^\"]*\"")]
    private static partial Regex LoginSecretValue();
}
