/*
 * Checks over HTTP who may read, reset and replace a save, and what the content address serves.
 * Each test starts a ServerHost of its own, makes the request as one party, and then reads the
 * save or account again, because a refusing reply alone would not prove that the save stayed as it
 * was. Administer builds the upload form for the one test that sends it, first with a wrong cookie
 * and then with the administrator's.
 */
using System.Net;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

public class SaveAccessTests
{
    [Fact]
    public async Task AFriendReadsASaveThatOnlyItsOwnerResets()
    {
        await using var server = ServerHost.Start();
        var (owner, friend) = (await server.NewPlayer(), await server.NewPlayer());
        // The 500 sets the save apart from a fresh one, so that a reset shows as a fall of exactly
        // that much.
        await server.Fund(owner.UserId, 500);
        var reset = $"user/{owner.UserId}/reset-save-state/";
        var state = new Dictionary<string, string> { ["state"] = "default" };

        Assert.Equal((await owner.Save()).Currencies, (await friend.Save(owner.UserId)).Currencies);
        Assert.Equal(Refusal.Refused, await Refusal.WithoutSession(owner, () => owner.Post(reset, state)));
        Assert.Equal(Refusal.Refused, await friend.Post(reset, state));
        // A state that climbs out of its folder is refused even when the owner asks for it.
        Assert.Equal(Refusal.Refused, await owner.Post(reset, new() { ["state"] = "../../secrets" }));
        // Read after the refusals and still holding the 500: had one of them reset the save, the
        // last assertion would look for 500 less than a fresh save has.
        var spent = (await owner.Save()).Currencies![0];

        Assert.Contains("Success", await owner.Post(reset, state));
        Assert.Equal(spent - 500, (await owner.Save()).Currencies![0]);
    }

    /// <summary>The debug screen's later starting points hand over play and money, so a player is given them only where allowed.</summary>
    [Theory]
    [InlineData("progress", false, false)]
    [InlineData("prologueskipped", false, false)]
    [InlineData("progress", true, true)]
    [InlineData("prologueskipped", true, true)]
    [InlineData("unlocked", false, true)]
    public async Task ALaterStartIsGivenOnlyWhereTheSettingsAllowIt(string state, bool allowed, bool taken)
    {
        await using var server = ServerHost.Start(settings: new Dictionary<string, string> { ["LaterResets"] = allowed ? "true" : "false" });
        var player = await server.NewPlayer();
        // These coins make the save differ from the one the player was given at first.
        await server.Fund(player.UserId, 7);
        var before = await server.Account(player.UserId);

        var reply = await player.Post($"user/{player.UserId}/reset-save-state/", new() { ["state"] = state });

        var after = await server.Account(player.UserId);
        Assert.Equal(taken, reply.Contains("Success", StringComparison.Ordinal));
        // The stored bytes are compared whole: a refused reset must leave them identical, and one
        // that is taken must change them.
        Assert.Equal(!taken, before.Save.SequenceEqual(after.Save));
    }

    [Fact]
    public async Task TheAdministratorReadsAndReplacesASaveWithTheirCookieOnly()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        var save = await player.Save();
        save.Currencies![0] = 12345;
        var upload = new ProtoSerializer().ToBytes(save);

        var refused = await Administer(server, player.UserId, upload, "kelpmoor_admin=guess");
        Assert.Equal(HttpStatusCode.Unauthorized, refused.StatusCode);
        Assert.Contains("Sign in", await refused.Content.ReadAsStringAsync());
        Assert.NotEqual(12345, (await player.Save()).Currencies![0]);

        // The same bytes go up again, so the cookie is the only thing that can turn the refusal
        // into success.
        var taken = await Administer(server, player.UserId, upload, ServerHost.AdministratorCookie);
        Assert.Equal(HttpStatusCode.OK, taken.StatusCode);
        using var administrator = server.CreateClient();
        administrator.DefaultRequestHeaders.Add("Cookie", ServerHost.AdministratorCookie);
        var read = new ProtoSerializer().Deserialize<GameSaveData>(await administrator.GetByteArrayAsync($"get-save-data/{player.UserId}/?session_id="));
        // The new balance is checked by both routes, the administrator's download and the player's
        // own read.
        Assert.Equal(12345, read.Currencies![0]);
        Assert.Equal(12345, (await player.Save()).Currencies![0]);
    }

    [Fact]
    public async Task TheContentFilesAreTheShippedOnesAndNothingBesideThem()
    {
        await using var server = ServerHost.Start();
        using var http = server.CreateClient();
        var shipped = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "Data", "SecurityData.bytes"));

        Assert.Equal(shipped, await http.GetByteArrayAsync("content/Production/0.1.0/android/SecurityData.bytes?nocache=5"));
        Assert.NotEmpty(await http.GetByteArrayAsync("content/Production/0.1.0/android/language_en.bytes"));
        // The slashes are escaped because the client would otherwise fold the ".." away before
        // sending, and the server would not see the climb out of the folder.
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync("content/Production/0.1.0/android/..%2F..%2FGameSaves%2FDefaultSaveData.bytes")).StatusCode);
    }

    /// <summary>
    /// The response outlives the client made here: SendAsync returns only once the body is
    /// buffered, so the caller can still read it after the client is disposed of.
    /// </summary>
    private static async Task<HttpResponseMessage> Administer(ServerHost server, long userId, byte[] save, string cookie)
    {
        using var http = server.CreateClient();
        using var form = new MultipartFormDataContent { { new ByteArrayContent(save), "gamestate", "gamestate.dat" } };
        using var request = new HttpRequestMessage(HttpMethod.Post, $"admin/user/{userId}/upload/") { Content = form };
        request.Headers.Add("Cookie", cookie);
        request.Headers.Add("Upgrade-Insecure-Requests", "1");
        return await http.SendAsync(request);
    }
}
