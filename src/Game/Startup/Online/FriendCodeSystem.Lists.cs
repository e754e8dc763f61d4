/*
 * Keeps two lists of user ids in the save as modification records on one reserved island id, told
 * apart by their uid. The server's own list is not edited here: removing a server friend adds the
 * id to the excluded list, and adding that friend again takes it off. Other friends live in the
 * added list. Each change reads a whole list, alters the copy and writes it back through Save.
 */
namespace Quillhaven.Kelpmoor.Game.Startup.Online;

// The friends that the player keeps in the save: those added by code, and the server's friends that the player removed.
public static partial class FriendCodeSystem
{
    public const int FriendSettingsIslandId = 9999;
    public const int AddedFriendsUID = 1;
    public const int ExcludedFriendsUID = 2;
    public const ModificationType AddedFriendsModificationType = ModificationType.GeneralData;

    private static SocialDataManager Server => SocialDataManager.Instance;

    /// <summary>
    /// The flag reads the visited player's record instead of the local one. The result is a new
    /// list, so changing it has no effect on the save until it goes through SetFriendsList.
    /// </summary>
    public static List<long> GetAddedFriendsList(bool forVisitedFriend = false) =>
        IdsOf(forVisitedFriend ? VisitedFriendRecord(AddedFriendsUID) : GetLocalFriendsModification());

    public static List<long> GetExcludedFriendsList(bool forVisitedFriend = false) =>
        IdsOf(forVisitedFriend ? VisitedFriendRecord(ExcludedFriendsUID) : GetExcludedFriendsModification());

    /// <summary>
    /// The server's answer decides which list counts: a server friend is a friend unless excluded,
    /// and anyone else only if added by code.
    /// </summary>
    public static bool TestAlreadyFriends(long userId) => Server.TestIsFriend(userId)
        ? !GetExcludedFriendsList().Contains(userId)
        : GetAddedFriendsList().Contains(userId);

    public static void AddFriendToSaveData(long userId)
    {
        if (!Server.TestIsFriend(userId))
            SetFriendsList([.. GetAddedFriendsList(), userId]);
        else if (GetExcludedFriendsList().Contains(userId))
            RemoveFromExcludedFriendsList(userId);
    }

    public static void RemoveFriend(long userId)
    {
        if (Server.TestIsFriend(userId))
            AddToExcludedFriendsList(userId);
        else
            RemoveFriendFromSaveData(userId);
    }

    public static void AddToExcludedFriendsList(long userId) => SetExcludedFriendsList([.. GetExcludedFriendsList(), userId]);

    public static void RemoveFromExcludedFriendsList(long userId) =>
        RemoveEverywhere(GetExcludedFriendsModification(), userId, SetExcludedFriendsList);

    public static void RemoveFriendFromSaveData(long userId) => RemoveEverywhere(GetLocalFriendsModification(), userId, SetFriendsList);

    public static void SetFriendsList(List<long> userIds) => Save(AddedFriendsUID, GetLocalFriendsModification(), userIds);

    public static void SetExcludedFriendsList(List<long> userIds) => Save(ExcludedFriendsUID, GetExcludedFriendsModification(), userIds);

    public static ObjectModification? GetLocalFriendsModification() => LocalRecord(AddedFriendsUID);

    public static ObjectModification? GetExcludedFriendsModification() => LocalRecord(ExcludedFriendsUID);

    private static ObjectModification? LocalRecord(int uid) => IslandObjectModificationManager.Instance
        .GetModificationInternal(FriendSettingsIslandId, uid, AddedFriendsModificationType);

    private static ObjectModification? VisitedFriendRecord(int uid) => IslandObjectModificationManager.Instance
        .GetSocialIslandModification(FriendSettingsIslandId, uid, AddedFriendsModificationType);

    /// <summary>
    /// A record that does not exist yet reads as an empty list.
    /// </summary>
    private static List<long> IdsOf(ObjectModification? record) => [.. (record?.data_array ?? []).Select(id => (long)id)];

    private static void RemoveEverywhere(ObjectModification? record, long userId, Action<List<long>> save)
    {
        // Takes out repeated ids too, since AddFriendToSaveData appends without looking for an
        // earlier entry. When nothing matched, the save is left untouched.
        var ids = IdsOf(record);
        if (ids.RemoveAll(id => id == userId) > 0)
            save(ids);
    }

    /// <summary>User ids above the range of a 32-bit integer cannot be kept here.</summary>
    private static void Save(int uid, ObjectModification? record, List<long> userIds)
    {
        // The change is dropped silently here, and callers are not told.
        if (!IslandObjectModificationManager.CanModifyWorld())
            return;

        // Zero and negative ids are left out as well, so 7, 0, -3 is stored as 7 alone. After this
        // filter the cast cannot overflow.
        var data = userIds.Where(id => id is > 0 and <= int.MaxValue).Select(id => (int)id).ToArray();
        // An existing record is changed in place and then processed; only the first save of a list
        // adds one. Emptying a list keeps its record, with an empty array.
        if (record is not null)
        {
            record.data_array = data;
            IslandObjectModificationManager.Instance.ProcessModifyModification(record);
            return;
        }

        IslandObjectModificationManager.Instance.AddModification(
            FriendSettingsIslandId, uid, AddedFriendsModificationType, GameStateManager.UTCTimeStamp, 0, data);
    }
}
