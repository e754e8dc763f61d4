namespace Quillhaven.Kelpmoor.Server.Tests.Support;

public static class Refusal
{
    public const string Refused = "{\"httperror\": [403]}";

    /// <summary>
    /// Sends the packet after a harmless change, and proves that the server refused it whole for the reason given: the change
    /// before it is not taken, nor any money.
    /// </summary>
    public static async Task RefusesWhole(ServerHost server, Player player, SaveTransaction[] packet, string reason)
    {
        const string Harmless = "before_the_wrong_one";
        var before = await server.HeldSave(player.UserId);

        var reply = await player.Send([Player.Key(Harmless, 1), .. packet]);

        Assert.StartsWith($"{{\"errors\":\"{PacketReplies.Refused}", reply);
        Assert.Contains(reason, reply);
        var after = await server.HeldSave(player.UserId);
        Assert.Equal(before.Currencies, after.Currencies);
        Assert.False(after.EventKeyDictionary?.ContainsKey(Harmless) ?? false);
    }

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
