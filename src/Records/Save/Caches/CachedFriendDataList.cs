namespace Quillhaven.Kelpmoor.Game.Records.Save.Caches;

/// <summary>A list of cached friends.</summary>
public sealed class CachedFriendDataList
{
    [Field(1)] public List<CachedFriendData>? cached_friends;
}
