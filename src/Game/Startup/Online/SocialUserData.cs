using System.Text.Json.Nodes;

namespace Quillhaven.Kelpmoor.Game.Startup.Online;

/// <summary>One user of the game server, as friends lists, notices, trades, island signs and the sea map show them.</summary>
public sealed partial class SocialUserData
{
    public string? gamecenter_name;
    public long level;
    public string? island_name;
    public string? captain_name;
    public string? facebook_name;
    public string? facebook_id;
    public string? gamecenter_id;

    /// <summary>For the player, 0 or below means not logged in.</summary>
    public long user_id;

    public long reputation;
    public string? session_id;
    public bool user_created;

    /// <summary>Only the other account of a save conflict carries one: what logs into it, should the player take its save.</summary>
    public string? login_secret;

    /// <summary>The other account of a save conflict; none when the reply holds no such object.</summary>
    public static SocialUserData? CreateFromConflictData(JsonObject? data)
    {
        if (data is null)
            return null;

        var user = new SocialUserData();
        user.Apply(data);
        data.ReadText("login_secret", ref user.login_secret);
        return user;
    }

    /// <summary>Sets each field whose key the reply holds; JSON null unsets a text.</summary>
    public void Apply(JsonObject reply)
    {
        reply.ReadText("session_id", ref session_id);
        reply.ReadText("gamecenter_name", ref gamecenter_name);
        reply.ReadText("facebook_name", ref facebook_name);
        reply.ReadText("gamecenter_id", ref gamecenter_id);
        reply.ReadText("facebook_id", ref facebook_id);
        reply.ReadBool("created", ref user_created);
        reply.ReadInteger("user_id", ref user_id);
        ApplyStanding(reply);
    }

    /// <summary>The fields that follow the user id in a login reply.</summary>
    public void ApplyStanding(JsonObject reply)
    {
        reply.ReadInteger("reputation", ref reputation);
        reply.ReadText("island_name", ref island_name);
        reply.ReadInteger("level", ref level);
        reply.ReadText("captain_name", ref captain_name);
    }

    /// <summary>The platform account's picture. Only a Facebook picture can be fetched here, and no account carries one.</summary>
    public void LoadImage(Action<Texture?> loaded)
    {
        if (string.IsNullOrEmpty(facebook_id) || !ImageCacheManager.Instance.Exists)
        {
            loaded(null);
            return;
        }

        ImageCacheManager.Instance.LoadUserProfilePicture(facebook_id, ImageCacheQueueItem.ImageSource.FACEBOOK, loaded);
    }

    public void StopLoadingImage(Action<Texture?> loaded)
    {
        if (!ImageCacheManager.Instance.Exists)
            return;

        if (!string.IsNullOrEmpty(facebook_id))
            ImageCacheManager.Instance.StopCaringAboutImage(facebook_id, ImageCacheQueueItem.ImageSource.FACEBOOK, loaded);
        else if (!string.IsNullOrEmpty(gamecenter_id))
            ImageCacheManager.Instance.StopCaringAboutImage(gamecenter_id, ImageCacheQueueItem.ImageSource.GAME_CENTER, loaded);
    }
}
