/*
 * Ties a friend's user id to optional outside-account ids and an image address, stored by field
 * number.
 */
namespace Quillhaven.Kelpmoor.Game.Records.Save.Caches;

/// <summary>A cached friend.</summary>
public sealed class CachedFriendData
{
    [Field(1)] public long user_id;
    [Field(2)] public string? facebook_id;
    [Field(3)] public string? gamecenter_id;
    [Field(4)] public string? image_url;
}
