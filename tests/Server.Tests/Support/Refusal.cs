namespace Quillhaven.Kelpmoor.Server.Tests.Support;

public static class Refusal
{
    public const string Refused = "{\"httperror\": [403]}";

    /// <summary>Calls as the player with no session at all.</summary>
    public static async Task<T> WithoutSession<T>(Player player, Func<Task<T>> call)
    {
        var session = player.Session;
        player.Session = "";
        try
        {
            return await call();
        }
        finally
        {
            player.Session = session;
        }
    }
}
