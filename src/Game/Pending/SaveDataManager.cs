/*
 * Reports that no friend's island is loaded, loading or cached. Readers of the cached game state
 * must accept null, as the resident signs do by using an empty crew.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Saves;

public sealed partial class SaveDataManager
{
    public GameSaveData? GetCachedSocialUserGameStateData() => null;

    public bool FriendIslandLoaded => false;

    public bool FriendIslandLoading => false;

    public bool CachedSocialUserHideData => false;

    public void LoadSocialUserGameStateFromServer(long user_id, Action<GameSaveData> success, Action<string, string> error) { }
}
