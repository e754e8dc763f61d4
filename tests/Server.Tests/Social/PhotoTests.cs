/*
 * Opens a photo slot as one player, tries to fill it as another and then as its owner, and fetches
 * the picture back as the other player. The slot comes first because its id is part of both the
 * upload and the download path.
 */
namespace Quillhaven.Kelpmoor.Server.Tests.Social;

public class PhotoTests
{
    [Fact]
    public async Task OnlyTheOwnerFillsASlotAndAnyoneSeesThePicture()
    {
        await using var server = ServerHost.Start();
        var (owner, other) = (await server.NewPlayer(), await server.NewPlayer());
        var slot = (await owner.PostJson($"user/{owner.UserId}/photos/", new() { ["notempty"] = "ok" })).GetProperty("photo_id").GetInt64();
        byte[] picture = [0xFF, 0xD8, 0xFF, 0xE0, 1, 2, 3];

        // This path pairs the other player's own id with a slot that isn't theirs, and the next
        // names the true owner; neither gets round the slot's ownership.
        Assert.Equal(Refusal.Refused, await Upload(other, $"user/{other.UserId}/photos/{slot}/", picture));
        Assert.Equal(Refusal.Refused, await Upload(other, $"user/{owner.UserId}/photos/{slot}/", picture));
        Assert.DoesNotContain("Success", await Upload(owner, $"user/{owner.UserId}/photos/{slot}/", new byte[2_000_001]));
        Assert.Contains("photo_url", await Upload(owner, $"user/{owner.UserId}/photos/{slot}/", picture));

        Assert.Equal(picture, await other.Http.GetByteArrayAsync($"photo/{slot}/"));
    }

    private static async Task<string> Upload(Player player, string path, byte[] picture)
    {
        using var form = new MultipartFormDataContent { { new ByteArrayContent(picture), "photo", "photo1.jpg" }, { new StringContent("jpeg"), "format" } };
        using var reply = await player.Http.PostAsync(player.At(path), form);
        return await reply.Content.ReadAsStringAsync();
    }
}
