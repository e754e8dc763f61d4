namespace Quillhaven.Kelpmoor.Game.GameData.Saves;

public sealed partial class SaveDataManager
{
    public GameSaveData? GetCachedSocialUserGameStateData() => null;

    public bool FriendIslandLoaded => false;

    public bool FriendIslandLoading => false;
}
