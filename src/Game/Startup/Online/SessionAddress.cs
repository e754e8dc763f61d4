using System.Text.RegularExpressions;

namespace Quillhaven.Kelpmoor.Game.Startup.Online;

/// <summary>Game-server addresses carry the session, which is as good as a password: logs see them without it.</summary>
public static partial class SessionAddress
{
    public static string ForLog(string url) => SessionValue().Replace(url, "session_id=…");

    [GeneratedRegex("session_id=[^&#]*")]
    private static partial Regex SessionValue();
}
